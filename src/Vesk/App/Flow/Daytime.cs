namespace Vesk.App.Flow;

/// <summary>The four periods of the in-game day.</summary>
public enum Daytime
{
    Day = 0,
    Night = 1,
    Morning = 2,
    Evening = 3,
}
