namespace GameMain;

public enum MessageShowType
{
    None = 0,

    /// <summary>OK.</summary>
    OneButton = 1,

    /// <summary>OK and Cancel.</summary>
    TwoButton = 2,

    /// <summary>OK, Cancel, and a third that does what OK does.</summary>
    ThreeButton = 3,
}
