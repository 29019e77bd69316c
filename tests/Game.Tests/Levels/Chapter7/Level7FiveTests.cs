using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Levels.Chapter7.Level7FiveCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>Level7Five on the real level: where the moving piece and the pearl lie picks the lamp, the glows, the forks' roads and the island's links.</summary>
public sealed class Level7FiveTests
{
    /// <summary>The moving piece's cell, the pearl's, the lamp lit (-1: none), the glows lit, and the roads open among "garden turn", "second turn" and "island".</summary>
    public static TheoryData<int, int, int, int[], string[]> Places => new()
    {
        { GardenPlace, PearlGarden, -1, [2, 6], ["garden turn"] },
        { GardenPlace, PearlSecond, 2, [2], [] },
        { SecondPlace, PearlSecond, -1, [1, 5], ["second turn"] },
        { SecondPlace, PearlIsland, 1, [1], [] },
        { IslandPlace, PearlIsland, -1, [3, 4], ["island"] },
        { IslandPlace, PearlSecond, -1, [], [] },
        { FirstPlace, PearlGarden, 0, [0], [] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_two_pieces_places_pick_the_lamp_the_glows_and_the_roads(int moving, int pearl, int lamp, int[] glows, string[] open)
    {
        using var rig = new CampaignRig(Level7FiveScene.Name);
        var script = rig.Script<Level7Five>();
        rig.Dress(script, WalkIn);

        rig.Lay(Hidden(MovingLockedKey), moving);
        rig.Lay(script.block!, pearl);
        rig.Step();

        Assert.Equal(lamp, script.lights.FindIndex(light => light.ActiveSelf));
        Assert.Equal(glows, Enumerable.Range(0, script.imagineLights.Count).Where(k => script.imagineLights[k].ActiveSelf));
        (string Name, LevelRoad Road, LevelRoad Straight)[] roads =
        [
            ("garden turn", LevelRoad.Inside(FirstForkKey, 6, 11), LevelRoad.Inside(FirstForkKey, 6, 5)),
            ("second turn", LevelRoad.Inside(SecondForkKey, 6, 11), LevelRoad.Inside(SecondForkKey, 6, 7)),
            ("island", LevelRoad.Link(IslandRightKey, 5, IslandKey, 7), LevelRoad.Link(IslandLeftKey, 0, IslandKey, 11)),
        ];
        foreach (var (name, road, other) in roads)
        {
            var isOpen = open.Contains(name);
            Assert.Equal(isOpen, road.Exists);
            Assert.Equal(name == "island" ? isOpen : !isOpen, other.Exists);
        }

        Assert.Empty(rig.Game.Errors);
    }
}
