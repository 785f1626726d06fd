/*
 * Runs small procedure flows in a test game and checks the order in which their hooks fire. The
 * nested procedures append their type name and hook to the static Calls list, and the tests
 * compare that list with the expected sequence. Splash moves on to Play at its first update, so
 * one flow covers entering, changing and ending. Calls outlives a single test, so the constructor
 * empties it before each one.
 */
namespace Vorlan.Tests;

public class ProcedureTests
{
    /// <summary>
    /// The runtime joins an outer and a nested type name with '+', so Prefix + "Play" is the full
    /// name under which scene data can list Play.
    /// </summary>
    private const string Prefix = "Vorlan.Tests.ProcedureTests+";

    private static readonly List<string> Calls = [];

    public ProcedureTests() => Calls.Clear();

    [Fact]
    public void Entrance_is_entered_at_the_end_of_the_first_frame_and_updated_from_the_second()
    {
        using var game = TestGame.Create(scene => scene.WithProcedures(typeof(Splash), typeof(Play)));
        Raises.Framework("You must initialize procedure first.", () => _ = ModuleLocator.Procedure.CurrentProcedure);

        game.Step();
        Assert.Equal(["Splash init", "Play init", "Splash enter"], Calls);

        // The first of the three frames updates Splash, which changes to Play. The other two add
        // 0.5 each to Play's time, hence 1 and not 1.5.
        game.Step(0.5f, frames: 3);
        Assert.Same(ModuleLocator.Procedure.GetProcedure<Play>(), ModuleLocator.Procedure.CurrentProcedure);
        Assert.Equal(1f, ModuleLocator.Procedure.CurrentProcedureTime);
    }

    [Fact]
    public void Each_restart_ends_the_old_flow_and_runs_a_new_one_from_the_entrance()
    {
        using var game = TestGame.Start(scene => scene.WithProcedures(typeof(Splash), typeof(Play)));
        game.Step();

        for (var restart = 1; restart <= 2; restart++)
        {
            Calls.Clear();
            ModuleLocator.Setting.SetInt("restarts", restart);
            var oldRoot = ModuleLocator.Base;

            game.Restart();
            game.Step();

            // The flag tells the two exits apart: True for Play, which the restart shuts down, and
            // False for Splash, which leaves by a change of state.
            Assert.Equal(
                ["Play exit True", "Splash init", "Play init", "Splash enter", "Splash exit False", "Play enter"], Calls);
            Assert.NotSame(oldRoot, ModuleLocator.Base);
            // The state machine count stays at 1 because the old flow's machine is gone, while the
            // stored setting has to survive the restart.
            Assert.Equal((1, restart), (ModuleLocator.Fsm.Count, ModuleLocator.Setting.GetInt("restarts")));
            Assert.Single(EngineObject.Live.OfType<SettingHelperBase>());
        }

        Assert.Empty(game.Failures);
    }

    /// <summary>
    /// The entrance is fixed to Splash, so a list that is empty or holds just Play fails for
    /// lacking it. Recording is listed as an abstract type that cannot be instantiated,
    /// System.Object as one that can be created but is no procedure.
    /// </summary>
    [Theory]
    [InlineData("Entrance procedure is invalid.")]
    [InlineData("Entrance procedure is invalid.", Prefix + "Play")]
    [InlineData("Can not find procedure type 'Nowhere'.", Prefix + "Splash", "Nowhere")]
    [InlineData($"Can not create procedure instance '{Prefix}Recording'.", Prefix + "Splash", Prefix + "Recording")]
    [InlineData("Unable to cast", Prefix + "Splash", "System.Object")]
    [InlineData($"state '{Prefix}Splash' is already exist.", Prefix + "Splash", Prefix + "Splash")]
    public void Bad_procedure_list_is_reported_and_starts_nothing(string message, params string[] names)
    {
        using var game = TestGame.Start(scene => scene.With<ProcedureModule>(
            new { availableProcedureTypeNames = names, entranceProcedureTypeName = Prefix + "Splash" }));

        Assert.Contains(message, Assert.Single(game.Failures));
        Assert.DoesNotContain("Splash enter", Calls);
        Assert.Equal(0, ModuleLocator.Fsm.Count);
    }

    private abstract class Recording : ProcedureBase
    {
        protected internal override void OnInit(IFsm<IProcedureManager> owner) => Calls.Add($"{GetType().Name} init");

        protected internal override void OnEnter(IFsm<IProcedureManager> owner) => Calls.Add($"{GetType().Name} enter");

        protected internal override void OnExit(IFsm<IProcedureManager> owner, bool isShutdown) =>
            Calls.Add($"{GetType().Name} exit {isShutdown}");
    }

    private sealed class Splash : Recording
    {
        protected internal override void OnUpdate(IFsm<IProcedureManager> owner, float elapseSeconds, float realElapseSeconds) =>
            ChangeState<Play>(owner);
    }

    private sealed class Play : Recording;
}
