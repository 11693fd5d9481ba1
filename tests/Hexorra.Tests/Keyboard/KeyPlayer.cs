using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Tests.Keyboard;

/// <summary>
/// A player with the keyboard alone: Tab until the ring is on the piece wanted, Enter to lift it, the arrows to
/// carry it (looking where it stands, as a player looks at the board), Enter to let it go.
/// </summary>
public sealed class KeyPlayer
{
    readonly HeadlessHost host;

    public KeyPlayer(HeadlessHost host) { this.host = host; }

    public KeyboardPlay Keys => host.Find<KeyboardPlay>()!;

    /// <summary>Presses Tab until the ring stands on <paramref name="piece"/>.</summary>
    public void Choose(Piece piece)
    {
        for (int i = 0; i < 40 && Keys.Chosen != piece; i++) host.Key(KeyCode.Tab);
        Assert.Same(piece, Keys.Chosen);
    }

    /// <summary>With a piece lifted, the arrows until its reference cell is over <paramref name="cell"/>.</summary>
    public void CarryTo(Vector2 cell)
    {
        for (int i = 0; i < 40 && Keys.Place.X != cell.X; i++) host.Key(Keys.Place.X < cell.X ? KeyCode.Right : KeyCode.Left);
        for (int i = 0; i < 40 && Keys.Place.Y != cell.Y; i++) host.Key(Keys.Place.Y < cell.Y ? KeyCode.Up : KeyCode.Down);
        Assert.Equal(cell, Keys.Place);
    }

    /// <summary>Chooses, lifts, carries and drops a piece with its reference cell on <paramref name="cell"/>, then lets the flight end.</summary>
    public void Put(Piece piece, Vector2 cell)
    {
        Choose(piece);
        host.Key(KeyCode.Enter);
        Assert.Same(piece, Keys.Lifted);
        CarryTo(cell);
        host.Key(KeyCode.Enter);
        for (int frame = 0; frame < 120 && piece.status == Piece.Status.OnTween; frame++) host.Step();
    }
}
