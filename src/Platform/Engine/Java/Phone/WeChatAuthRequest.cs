/*
 * Carries a login's scope and state from the game to WeChatApi, which reads them back by field
 * name.
 */
namespace Vorlan.Platform;

internal sealed class WeChatAuthRequest() : JavaObject(Name)
{
    private const string Name = "com.tencent.mm.opensdk.modelmsg.SendAuth$Req";

    /// <summary>
    /// The keys are fixed here and decide which fields Read and Write handle; both exist from the
    /// start, so reading one before it is written gives null.
    /// </summary>
    private readonly Dictionary<string, object?> _fields = new() { ["scope"] = null, ["state"] = null };

    public override object? Read(string field) => _fields.TryGetValue(field, out var value) ? value : base.Read(field);

    public override void Write(string field, object? value)
    {
        if (_fields.ContainsKey(field))
            _fields[field] = value;
        else
            base.Write(field, value);
    }

    public sealed class Class() : JavaClass(Name)
    {
        public override JavaObject Construct(object?[] arguments) =>
            arguments is [] ? new WeChatAuthRequest() : base.Construct(arguments);
    }
}
