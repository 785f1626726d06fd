namespace Vorlan.Platform;

/// <summary>The bytes to publish in a bundle's place. They are ignored unless <paramref name="IsEncrypted"/>.</summary>
public sealed record EncryptionOutcome(bool IsEncrypted, byte[] Bytes);
