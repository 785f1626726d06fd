/*
 * Kills launches while they save, then launches again to check that all settings agree on one
 * generation.
 */
namespace Vorlan.Tests;

public sealed class KilledSaveTests : KillTest
{
    [Fact]
    public void Killed_save_leaves_every_setting_old_or_every_setting_new()
    {
        Sample.PublishTestLogic("2");

        KillBetween(ChoreBegins, ChoreIsDone, () => SetChore("save"), killed =>
        {
            SetChore("none");
            var found = Assert.Single(Reports(Sample.PlayTo(ChoreIsDone), "Generations:")[0]);

            Assert.InRange(int.Parse(found), Last("Saved:"), Last("Saving:"));

            // After "Saved: 7" and "Saving: 8", both 7 and 8 pass; without such lines the
            // generation found at the start counts.
            int Last(string label) =>
                int.Parse((Reports(killed, label).LastOrDefault() ?? Reports(killed, "Generations:")[0])[0]);
        });
    }
}
