using System.Numerics;
using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

/// <summary>The still poses the menu previews draw: a body turns at its hinge and carries what hangs on it.</summary>
public class RigPoseTests
{
    private static readonly FighterRig Rig = RigLoader.Load(new Brawlkin.Engine.Assets());

    [Fact]
    public void AtRestEveryPointStaysWhereTheRigPutsIt()
    {
        var pose = new RigPose(Rig, new Dictionary<string, float>());
        foreach (var body in Rig.bodies)
        {
            Assert.Equal(RigPose.At(body.to), pose.Of(body.name, RigPose.At(body.to)));
            Assert.Equal(0, pose.Turn(body.name));
        }
    }

    [Fact]
    public void ATurnedHingeCarriesTheBodiesHungOnIt()
    {
        var shoulder = Rig.hinges.Single(h => h.body == "bras 1");
        var elbow = Rig.hinges.Single(h => h.body == "main 1");
        var pose = new RigPose(Rig, new Dictionary<string, float> { ["bras 1"] = 90, ["main 1"] = 30 });
        // The elbow swings a quarter turn anticlockwise about the shoulder; the forearm turns a further 30 degrees.
        var arm = RigPose.At(elbow.at) - RigPose.At(shoulder.at);
        var expected = RigPose.At(shoulder.at) + new Vector2(-arm.Y, arm.X);
        var moved = pose.Of("main 1", RigPose.At(elbow.at));
        Assert.Equal(expected.X, moved.X, 4);
        Assert.Equal(expected.Y, moved.Y, 4);
        Assert.Equal(120, pose.Turn("main 1"), 4);
        Assert.Equal(120, pose.Turn(Rig.roles.armEnd), 4);
        // The rest of the body stays.
        Assert.Equal(RigPose.At(Rig.bodies.Single(b => b.name == "Tete").to), pose.Of("Tete", RigPose.At(Rig.bodies.Single(b => b.name == "Tete").to)));
    }
}
