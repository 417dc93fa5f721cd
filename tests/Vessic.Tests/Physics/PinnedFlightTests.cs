/*
 * Pins the ball physics bit by bit: each named shot is played and a digest of all its states is
 * compared with a recorded value. Before that, each flight must still show the situation it is
 * named for, such as a bounce, a splash or a lip-out, so that a digest cannot go on guarding a
 * flight that no longer covers its case. A second test plays the same shots on a detached hole and
 * on one built in a scene, and expects equal digests.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using GamePlay;
using Menu;
using VodiPhysics;
using static Vessic.Tests.TestHoles;

namespace Vessic.Tests;

/// <summary>A failure here means that recorded games would replay differently: undo the change, or raise the model's version.</summary>
public class PinnedFlightTests
{
    /// <summary>
    /// Each entry pairs a way to play a shot with a check that the flight shows its case. The
    /// "lip-out" putt, for example, must end outside the hole and more than 0.5 to the side. The
    /// shots are played when called, not when the table is built.
    /// </summary>
    private static readonly Dictionary<string, (Func<BallFlight> Play, Func<BallFlight, bool> Shows)> Flights = new()
    {
        ["drive"] = (() => Flat.Play(Drive()), flight => flight.BounceCount > 1 && flight.LastState.IsRolling),
        ["wind"] = (
            () => Flat.Play(Drive(), inputs => inputs.WindSpeed = new Vec3(-6f, 0f, -3f)),
            flight => flight.LastState.Position.X < -5f),
        ["spin"] = (
            () => Flat.Play(Drive() with { Spin = new Vec3(-300f, 200f, 0f), GroundSpinAcceleration = new Vec3(1f, 0f, -6f) }),
            flight => flight.LastState.Position.X > 5f),
        ["slope"] = (() => Hilly.Play(Ball(Vec3.Up, 30f, 40f)), flight => flight[flight.FirstBounce].BounceNormal.Y < 0.9999f),
        ["trunk"] = (
            () => Flat.Play(Ball(Tree.WithZ(10f), 40f, 10f)),
            flight => flight.DidHitTree && flight.LastState.Position.Z < Tree.Z),
        ["leaves"] = (
            () => Flat.Play(Ball(Tree.WithZ(10f), 40f, 25f)),
            flight => flight.States().Count(state => state.HitSemiSolid) == 1),
        ["water"] = (
            () => Flat.Play(Ball(Pond.WithZ(40f), 27f, 40f)),
            flight => flight.SplashIndex > 0 && flight.LastState.Position.Y < -1.7f),
        ["putt"] = (() => Flat.Play(Putt(1.3f, 0.02f)), flight => flight.LastState is { InHole: true, EnterHoleRoll: true }),
        ["dunk"] = (
            () => Flat.Play(Ball(Cup + new Vec3(0.01f, 1f, -0.45f), 1f, 0f)),
            flight => flight.LastState is { InHole: true, EnterHoleDirect: true }),
        ["lip-out"] = (
            () => Flat.Play(Putt(2.2f, 0.085f)),
            flight => !flight.LastState.InHole && Maths.Abs(flight.LastState.Position.X) > 0.5f),
        ["magnet"] = (
            () => Flat.Play(Putt(1.2f, 0.4f), inputs => inputs.MagnetValue =
                new MagnetValue(MagnetType.Complex, 0.3f, 2f, 0.2f, true, 0f)),
            flight => flight.States().Any(state => state.Magnetized) && flight.LastState.Position.X < 0f),
        ["prediction"] = (
            () => Hilly.Play(Drive() with { Position = Vec3.Up }, Predict),
            flight => flight.FirstBounce == flight.Length - 1),
    };

    /// <summary>
    /// Every name must have an entry in Flights, or the lookup throws.
    /// </summary>
    [Theory]
    [InlineData("drive", "34A9C75FA2F8F12E")]
    [InlineData("wind", "D8BA3B2262B99B8E")]
    [InlineData("spin", "B3FF3FCC91E6CE4C")]
    [InlineData("slope", "C756ADB389173C62")]
    [InlineData("trunk", "5A3FF35B7CCB3866")]
    [InlineData("leaves", "A8B98D69BF2F15A6")]
    [InlineData("water", "CD2A53E48C58045D")]
    [InlineData("putt", "2FF7C9F97871041E")]
    [InlineData("dunk", "9A9EFDE015C1C857")]
    [InlineData("lip-out", "3CBC447BD7EDB446")]
    [InlineData("magnet", "3EF4B962A9D557C2")]
    [InlineData("prediction", "18A1E87193F65501")]
    public void EveryBitOfEveryStateIsUnchanged(string name, string pinned)
    {
        BallFlight flight = Flights[name].Play();

        // Checked before the digest, so a flight that has lost its case fails with its end
        // position instead of a bare mismatch.
        Assert.True(Flights[name].Shows(flight), $"The flight, ending at {flight.LastState.Position}, no longer shows its case.");
        // The name is put in front of both digests so that a failure says which flight changed.
        Assert.Equal($"{name} {pinned}", $"{name} {Digest(flight)}");
    }

    [Fact]
    public void AHoleInASceneFliesTheSameAsDetached()
    {
        using var host = new HeadlessHost();
        var transitions = new TransitionControl();
        var keeper = new GroundsKeeperControl(transitions, null!);
        // The ground is registered, the host stepped and the load event sent before the hole is
        // made from the keeper, so the hole is not created from a keeper that has yet to receive
        // its ground.
        keeper.RegisterBehaviour(HillyGround().BuildSceneObjects());
        host.Step();
        transitions.Events.ExecuteEvent(TransitionEvents.SceneEvent.HoleLoaded, new GameContext(null!));
        var scene = new DetachedHole(keeper, VodiColliderControl.Instance!, Hilly.Cup, CupRadius, CupDepth);
        // Forty shots with headings from -20 to 19, alike in everything else.
        VodiBallInfo[] shots = [.. Enumerable.Range(-20, 40).Select(heading => Ball(Vec3.Up, 45f, 18f, heading))];

        Assert.Equal(shots.Select(ball => Digest(Hilly.Play(ball))), shots.Select(ball => Digest(scene.Play(ball))));
        // Equal digests would say little about trees if no shot met one, so at least one has to
        // hit.
        Assert.Contains(shots, ball => scene.Play(ball).DidHitTree);
        Assert.Empty(host.Problems);
    }

    private static void Predict(FlightParams inputs)
    {
        // Sets up the flight of the "prediction" entry. It stops at the first bounce, which is why
        // that entry expects the bounce to be the last state.
        inputs.TimeStep = 0.05f;
        inputs.IgnoreWind = inputs.IgnoreHole = inputs.IgnoreCollision = inputs.StopAtFirstBounce = inputs.CheckForTrees = true;
    }

    /// <summary>
    /// Hashes the raw memory of the states and keeps the first 16 hex digits, which are 8 bytes.
    /// The smallest change in a float alters the result, and so does an extra state or a change to
    /// the fields of VodiBallInfo or their order. That type must hold no references, or AsBytes
    /// throws.
    /// </summary>
    private static string Digest(BallFlight flight) =>
        Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(flight.States().ToArray().AsSpan())))[..16];
}
