/*
 * Checks the static calculations behind two numbers on the stats page against fixed inputs.
 */
using Vesk.Dialogs.Pages;

namespace Vesk.Tests.Dialogs;

/// <summary>The numbers the stats page shows for a character's weapon and speed.</summary>
public sealed class StatsValueTests
{
    /// <summary>
    /// The rate is the speed divided by the sum of both times: 1 / (0.5 + 0.25) = 1.33, shown as
    /// 1.3. Zero speed gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6f, 1f, 1.0f)]
    [InlineData(0.4f, 0.6f, 1.5f, 1.5f)]
    [InlineData(0.5f, 0.25f, 1f, 1.3f)]
    [InlineData(0.4f, 0.6f, 0f, 0f)]
    public void Attack_rate_is_attacks_per_second_to_one_decimal(float damageTime, float endingTime, float speed, float shown)
    {
        Assert.Equal(shown, StatsDialog.AttackRate(damageTime, endingTime, speed), 3);
    }

    /// <summary>
    /// The result is a whole number: 4.5 * 25 = 112.5 is shown as 112.
    /// </summary>
    [Theory]
    [InlineData(4.0f, 100)]
    [InlineData(4.5f, 112)]
    [InlineData(0f, 0)]
    public void Move_speed_shows_the_maximum_speed_times_twenty_five(float maxSpeed, int shown) => Assert.Equal(shown, StatsDialog.ShownSpeed(maxSpeed));
}
