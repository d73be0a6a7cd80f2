namespace Plinthbox;

/// <summary>The button sets of the message box.</summary>
public enum MsgType
{
    /// <summary>A normal confirm button, a cancel button and the corner close.</summary>
    SureNorWithCancel = 1,

    /// <summary>A large confirm button, a cancel button and the corner close.</summary>
    SureBigWithCancel = 2,

    /// <summary>One middle confirm button: no cancel, no close.</summary>
    SureMidNoCancel = 3,
}
