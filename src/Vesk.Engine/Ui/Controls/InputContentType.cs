namespace Vesk.Engine.Ui.Controls;

/// <summary>What a text field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign only in front.</summary>
    DecimalNumber,

    /// <summary>Letters, digits and single spaces, hyphens and apostrophes between them (player names).</summary>
    Name,
}
