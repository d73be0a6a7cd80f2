namespace Plinthbox;

/// <summary>How a page takes part in the back stack.</summary>
public enum UIMode
{
    DoNothing = 0,
    HideOther = 1,
    NeedBack = 2,
    NoNeedBack = 3,
}
