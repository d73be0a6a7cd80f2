namespace Plinthbox;

/// <summary>What the system does with one purchase answer.</summary>
public enum PurchaseReactionKind
{
    /// <summary>Nothing: the purchase keeps waiting for the next answer.</summary>
    None,
    /// <summary>A floating message, then the purchase fails.</summary>
    FailWithFloatingMsg,
    /// <summary>With purchase logging on, the store's products and unknown ids are logged.</summary>
    LogProducts,
    /// <summary>One log line: the store's purchase view is up.</summary>
    LogShowView,
    /// <summary>A message box whose confirm completes the purchase.</summary>
    SucceedOnConfirm,
    /// <summary>A message box, and the purchase fails at once.</summary>
    FailWithMsgBox,
}

/// <summary>The reaction to one purchase code, with the text it shows.</summary>
public readonly record struct PurchaseReaction(PurchaseReactionKind Kind, string Text = "")
{
    public bool Fails => Kind is PurchaseReactionKind.FailWithFloatingMsg or PurchaseReactionKind.FailWithMsgBox;
}
