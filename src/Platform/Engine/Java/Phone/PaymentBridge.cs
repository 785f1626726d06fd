namespace Vorlan.Platform;

/// <summary>What the app's two payment classes share: one instance each, and a result sent to the registered callback.</summary>
internal abstract class PaymentBridge(string className, string appName, PhoneApp? app) : JavaObject(className)
{
    private (string Object, string Method)? _callback;

    protected bool IsInstalled => app is not null;

    public override object? Call(string method, object?[] arguments)
    {
        if ((method, arguments) is not ("setResultCallback", [string objectName, string methodName]))
            return base.Call(method, arguments);
        _callback = (objectName, methodName);
        return null;
    }

    /// <summary>Runs the payment app. While no callback is registered the result is lost.</summary>
    protected object? Pay()
    {
        var (status, result, message) =
            app is null ? ("FAILED", "", $"{appName} is not installed")
            : Phone.IsGranted(app.Payment, appName) ? ("SUCCESS", $"simulated-{Guid.NewGuid():N}", "")
            : ("CANCELLED", "", "The player cancelled");
        if (_callback is var (objectName, methodName))
            Phone.Answer(objectName, methodName, $$"""{"status":"{{status}}","result":"{{result}}","message":"{{message}}"}""");
        return null;
    }

    public sealed class Class(PaymentBridge instance) : JavaClass(instance.ClassName)
    {
        public override object? Call(string method, object?[] arguments) =>
            (method, arguments) is ("getInstance", []) ? instance : base.Call(method, arguments);
    }
}
