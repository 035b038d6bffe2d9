/*
 * Counts what a physics world holds, for benchmark output. Of walks the body, joint and contact
 * lists once each and returns the totals as an immutable value, which ToString turns into one line
 * of text. The world is only read and nothing is kept between calls.
 */
using System.Globalization;
using Brawlkin.Engine;
using nkast.Aether.Physics2D.Dynamics;

namespace Brawlkin.Bench;

/// <summary>What an Aether world holds at one moment: bodies, fixtures, joints, contacts and broad-phase pairs.</summary>
public readonly record struct WorldCensus(int Dynamic, int Awake, int Other, int Fixtures, int Proxies, int Joints, int Contacts, int Touching, int PairsKept)
{
    public static WorldCensus Of(World world)
    {
        int dynamic = 0, awake = 0, other = 0, fixtures = 0, joints = 0, contacts = 0, touching = 0;
        foreach (var body in world.BodyList)
        {
            // Skips a disabled body together with its fixtures.
            if (!body.Enabled) continue;
            if (body.BodyType == BodyType.Dynamic) dynamic++;
            if (body.BodyType == BodyType.Dynamic && body.Awake) awake++;
            else other++;
            fixtures += body.FixtureList.Count;
        }
        foreach (var joint in world.JointList)
            if (joint.Enabled) joints++;
        // The contact list is a ring whose head carries no contact, so the walk starts at Next and
        // ends on reaching the head again; with no contacts it makes no pass.
        for (var c = world.ContactManager.ContactList.Next; c != world.ContactManager.ContactList; c = c.Next)
        {
            contacts++;
            if (c.IsTouching) touching++;
        }
        // -1 marks a world with another kind of broad phase, apart from a real count of 0;
        // ToString then leaves the pair text out.
        var pairs = world.ContactManager.BroadPhase as FilteringBroadPhase;
        return new WorldCensus(dynamic, awake, other, fixtures, world.ProxyCount, joints, contacts, touching, pairs?.LastPairs ?? -1);
    }

    public override string ToString()
    {
        var pairs = PairsKept < 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", {PairsKept} broad-phase pairs handed on in the last update");
        return string.Create(CultureInfo.InvariantCulture,
            $"{Dynamic} dynamic bodies ({Awake} awake) and {Other} others, {Fixtures} fixtures, {Joints} joints, {Contacts} contacts ({Touching} touching){pairs}");
    }
}
