/*
 * Names the periods PeriodOf returns; Night spans 23:00 to 4:00.
 */
namespace Vesk.App.Flow;

public sealed partial class VeskDayEngine
{
    public enum Daytime
    {
        Day = 0,
        Night = 1,
        Morning = 2,
        Evening = 3,
    }
}
