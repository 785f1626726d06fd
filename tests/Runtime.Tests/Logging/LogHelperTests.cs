/*
 * Checks the exact text with which two log helpers reach the engine, one plain and one that puts a
 * studio banner in front. A helper gets a message, and the test then reads what the engine
 * recorded in its entries and failures. The engine is started anew for each test case and disposed
 * after it, so the exact lists compared here hold nothing from another case.
 */
namespace Vorlan.Tests;

public sealed class LogHelperTests : IDisposable
{
    private const string Banner = "<color=#0099bc><b>[Vorlan Studio] ► </b></color>";

    private readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The message "{7}" must come through with its braces intact, since a helper that treated it
    /// as a format would fail for want of an eighth argument.
    /// </summary>
    [Theory]
    [InlineData(VorlanLogLevel.Debug, EntryKind.Info, "<color=#888888>{7}</color>",
        "<color=gray><b>[INFO] ► </b></color>[] - <color=gray><color=#888888>{7}</color></color>")]
    [InlineData(VorlanLogLevel.Info, EntryKind.Info, "{7}", "<color=gray><b>[INFO] ► </b></color>[] - <color=gray>{7}</color>")]
    [InlineData(VorlanLogLevel.Warning, EntryKind.Warning, "{7}",
        "<color=#FF9400><b>[WARNING] ► </b></color>[] - <color=yellow>{7}</color>")]
    [InlineData(VorlanLogLevel.Error, EntryKind.Error, "{7}", "<color=red><b>[ERROR] ► </b></color>[] - <color=red>{7}</color>")]
    public void Each_level_reaches_its_output_bare_or_under_the_banner(
        VorlanLogLevel level, EntryKind kind, string bare, string dressed)
    {
        new DefaultLogHelper().Log(level, "{7}");
        new VorlanLogHelper().Log(level, "{7}");

        Assert.Equal([(kind, bare), (kind, Banner + dressed)], _engine.Entries.Select(entry => (entry.Kind, entry.Message)));
    }

    [Fact]
    public void Fatal_always_throws_and_only_the_banner_helper_writes_it_first()
    {
        const string Line = Banner + "<color=red><b>[EXCEPTION] ► </b></color>[] - <color=red>7</color>";

        // The recorded failures are compared last and hold one line, so neither this call nor the
        // one with level 9 writes anything before it throws.
        Raises.Framework("7", () => new DefaultLogHelper().Log(VorlanLogLevel.Fatal, 7));
        Raises.Framework("7", () => new VorlanLogHelper().Log((VorlanLogLevel)9, 7));
        Raises.Error<Exception>(Line, () => new VorlanLogHelper().Log(VorlanLogLevel.Fatal, 7));

        Assert.Equal([Line], _engine.Failures);
    }
}
