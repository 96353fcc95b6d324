/*
 * Tests the roads drawn between map points and the walk along them. MapRoadLayout bends a line
 * into a Bezier curve, samples it and lays the samples on the ground; MapRoad takes a list of
 * points and turns a share of the way, from 0 to 1, into a position. A road remembers its current
 * segment, so SetCurrentSegment comes before GetNextPosition in these tests.
 */
using System.Numerics;
using Vesk.Scenes.Map;

namespace Vesk.Tests.Scenes.Map;

public sealed class MapRoadTests
{
    [Fact]
    public void A_ten_unit_road_is_sampled_every_fifth_of_a_unit_without_its_start_and_last_step()
    {
        var (_, c1, c2, _) = MapRoadLayout.Controls(Vector2.Zero, new Vector2(10, 0), 1, 1);
        // The control points sit at a quarter and three quarters of the way, 2.5 and 7.5, and a
        // sign of 1 moves them 2 towards negative Z.
        Assert.Equal(new Vector3(2.5f, 0, -2), c1);
        Assert.Equal(new Vector3(7.5f, 0, -2), c2);

        var samples = MapRoadLayout.Sample(Vector2.Zero, new Vector2(10, 0), 1, 1);
        // 10 / 0.2 gives 50 steps. The start and step 49 are left out, so steps 1 to 48 and the
        // exact end make 49 samples, and index 47 holds step 48.
        Assert.Equal(49, samples.Count);
        Assert.Equal(MapRoadLayout.Bezier(Vector3.Zero, c1, c2, new Vector3(10, 0, 0), 1f / 50), samples[0]);
        Assert.Equal(MapRoadLayout.Bezier(Vector3.Zero, c1, c2, new Vector3(10, 0, 0), 48f / 50), samples[47]);
        Assert.Equal(new Vector3(10, 0, 0), samples[^1]);
        // The last sample is the end point itself, at Z 0, so it is left out of the check.
        Assert.All(samples.SkipLast(1), p => Assert.True(p.Z < 0));
    }

    [Fact]
    public void Opposite_signs_bend_the_road_into_an_s()
    {
        var samples = MapRoadLayout.Sample(Vector2.Zero, new Vector2(10, 0), 1, -1);
        Assert.True(samples.First(p => p.X > 1 && p.X < 3).Z < 0);
        Assert.True(samples.First(p => p.X > 7 && p.X < 9).Z > 0);

        // With both signs at zero there is no bend, and the controls stay on the straight line.
        var (_, c1, c2, _) = MapRoadLayout.Controls(Vector2.Zero, new Vector2(10, 0), 0, 0);
        Assert.Equal(0, c1.Z);
        Assert.Equal(0, c2.Z);
    }

    [Fact]
    public void Samples_off_the_ground_are_dropped_and_the_rest_lie_above_it()
    {
        var samples = new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0) };
        // The ground lookup gives null at X 2, so that sample is dropped. The others land at 1.5
        // and are raised by 0.2 to 1.7.
        var laid = MapRoadLayout.Lay(samples, origin => origin.X == 2 ? null : new Vector3(origin.X, 1.5f, origin.Z));
        Assert.Equal([new Vector3(1, 1.7f, 0), new Vector3(3, 1.7f, 0)], laid);
    }

    [Fact]
    public void Segments_take_shares_by_their_lengths_and_the_last_ends_at_one()
    {
        // The segments are 3 and 1 long, 4 in all, so the first covers the shares from 0 to 0.75
        // and the second the rest.
        var road = new MapRoad([Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 1)]);
        Assert.Equal(4, road.Distance, 5);
        Assert.Equal(0, road.Segments[0].StartNormalized);
        Assert.Equal(0.75f, road.Segments[0].EndNormalized, 5);
        Assert.Equal(0.75f, road.Segments[1].StartNormalized, 5);
        // Compared without tolerance: rounding must not leave the last segment ending just short
        // of one.
        Assert.Equal(1f, road.Segments[1].EndNormalized);

        road.SetCurrentSegment(0);
        var p = road.GetNextPosition(0.5f);
        // Half of 4 is 2, which lies in the first segment.
        Assert.Equal(2f, p.X, 4);
        Assert.Equal(0f, p.Z, 4);

        // A share on the border belongs to the segment that starts there.
        road.SetCurrentSegment(0.75f);
        Assert.Same(road.Segments[1], road.CurrentSegment);
    }

    [Fact]
    public void The_position_walks_forward_and_stays_at_the_end_past_one()
    {
        var road = new MapRoad([Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 1)]);
        road.SetCurrentSegment(0);
        // 0.875 of 4 is 3.5, which is 0.5 into the second segment. The call also moves the current
        // segment forward from the first.
        Assert.Equal(new Vector3(3, 0, 0.5f), road.GetNextPosition(0.875f));
        Assert.Same(road.Segments[1], road.CurrentSegment);
        Assert.Equal(new Vector3(3, 0, 1), road.GetNextPosition(1.4f));

        // A share outside every range leaves the current segment as it was.
        road.SetCurrentSegment(-1);
        Assert.Same(road.Segments[1], road.CurrentSegment);
    }

    [Fact]
    public void A_road_without_segments_gives_its_only_point()
    {
        // With one point or none there is no length to divide, so the share is ignored and the
        // point, or zero, comes back.
        Assert.Equal(new Vector3(4, 0, 4), new MapRoad([new Vector3(4, 0, 4)]).GetNextPosition(0.5f));
        Assert.Equal(Vector3.Zero, new MapRoad([]).GetNextPosition(0.5f));
    }
}
