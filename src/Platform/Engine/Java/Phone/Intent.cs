/*
 * Models an intent built in one of two ways: from an action, or from the game's activity and a
 * target class. The first kind serves PackageManager's query by scheme, the second GameActivity's
 * start, which passes the extras on with the intent.
 */
namespace Vorlan.Platform;

internal sealed class Intent(string? action, JavaClass? target) : JavaObject(Name)
{
    private const string Name = "android.content.Intent";
    private const string ViewAction = "android.intent.action.VIEW";

    private AndroidUri? _data;

    /// <summary>The activity that the intent names, if it names one.</summary>
    public JavaClass? Target => target;

    /// <summary>
    /// Null unless the action is the view action and setData has been called, so other intents
    /// match no app.
    /// </summary>
    public string? ViewedScheme => action == ViewAction ? _data?.Scheme : null;

    public Dictionary<string, object?> Extras { get; } = [];

    public override object? Call(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("setData", [AndroidUri uri]):
                _data = uri;
                // Returning the intent itself lets calls be chained, as Java's setters allow.
                return this;
            case ("putExtra", [string key, var value]):
                // A later value under the same key replaces the earlier one.
                Extras[key] = value;
                return this;
            default:
                return base.Call(method, arguments);
        }
    }

    public sealed class Class() : JavaClass(Name)
    {
        public override object? Read(string field) => field == "ACTION_VIEW" ? ViewAction : base.Read(field);

        public override JavaObject Construct(object?[] arguments) => arguments switch
        {
            [string action] => new Intent(action, null),
            [GameActivity, JavaClass target] => new Intent(null, target),
            _ => base.Construct(arguments),
        };
    }
}
