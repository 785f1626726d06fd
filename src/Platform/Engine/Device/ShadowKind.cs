namespace Vorlan.Platform;

/// <summary>The best shadows that are allowed; each kind includes those before it.</summary>
public enum ShadowKind
{
    None,
    Hard,
    Soft,
}
