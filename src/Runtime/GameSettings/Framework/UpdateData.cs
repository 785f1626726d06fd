namespace VorlanEngine;

/// <summary>A server's description of an update, for games that fetch one.</summary>
public sealed record UpdateData
{
    public string? CurrentVersion { get; set; }

    public UpdateType UpdateType { get; set; }

    public UpdateStyle UpdateStyle { get; set; }

    public UpdateNotice UpdateNotice { get; set; }

    public string? HostServerURL { get; set; }

    public string? FallbackHostServerURL { get; set; }
}
