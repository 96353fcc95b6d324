namespace Vesk.App.Data;

/// <summary>How urgent a save is: it decides whether the file is written and whether it is uploaded.</summary>
public enum VeskSaveMode
{
    Lazy = 0,
    Strong = 1,
    Immediate = 2,
}
