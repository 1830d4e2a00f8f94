/*
 * Checks what a level tile on the map draws from its stored record and how it answers the pointer.
 * Tests that need special values change Preferences after GameSession.Start has seeded the table
 * and before the Maps scene opens, then find the tile's Map component and read its sprites, its
 * clips or the scene it leads to. A press and release over the same unlocked tile opens Play with
 * that level in PlayerInfo.MapPlayer, while a locked tile does nothing.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class MapTests
{
    [Theory]
    // level, digits shown from slot 0, their x positions
    [InlineData(7, new[] { 7 }, new[] { 0f })]
    [InlineData(42, new[] { 4, 2 }, new[] { -0.39f, 0.39f })]
    [InlineData(100, new[] { 1, 0, 0 }, new[] { -0.74f, 0f, 0.74f })]
    public void ATileDrawsItsLevelNumberFromDigitSprites(int level, int[] digits, float[] xs)
    {
        // The level is unlocked first because a locked tile draws no digits. For 42, slots 0 and 1
        // hold 4 and 2 at -0.39 and 0.39, and slot 2 stays without a sprite.
        using var session = MapOfLevels(100, unlock: level);
        var tile = Tile(session, level);
        for (int slot = 0; slot < 3; slot++)
        {
            var renderer = tile.Number[slot];
            if (slot < digits.Length)
            {
                Assert.Same(tile.NumberSprite[digits[slot]], renderer.Sprite);
                Assert.Equal(new Vector3(xs[slot], 0f, 0f), renderer.Transform.LocalPosition);
            }
            else
                Assert.Null(renderer.Sprite);
        }
    }

    [Theory]
    [InlineData(1234, 999)]
    [InlineData(-5, 0)]
    public void AHandEditedLevelNumberIsShownClampedToThreeDigits(int stored, int shown)
    {
        using var session = GameSession.Start();
        Preferences.SetInt(MapManager.LEVEL_ + 1, stored);
        session.Open(SceneNames.Maps);
        // The stored number is no longer 1, so the tile is taken by its place in the list rather
        // than looked up by level. For 1234 the digits t, c and d are 9, 9 and 9.
        var tile = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).First().GetComponent<Map>()!;
        Assert.Equal((shown / 100, shown % 100 / 10, shown % 10), (tile.t, tile.c, tile.d));
    }

    [Theory]
    // stored stars, rating sprite shown
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    [InlineData(-1, 0)]
    public void AnUnlockedTileShowsItsStarsClamped(int stored, int sprite)
    {
        using var session = GameSession.Start();
        Preferences.SetInt(MapManager.STARS_ + 1, stored);
        session.Open(SceneNames.Maps);
        var tile = Tile(session, 1);
        Assert.True(tile.Stars.SceneObject.ActiveSelf);
        // The star count is also the sprite index, held to 0 through 3, so 7 shows sprite 3 and -1
        // shows sprite 0.
        Assert.Same(tile.StartsSprite[sprite], tile.Stars.Sprite);
        Assert.Same(tile.backgroundSprite[1], tile.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void ALockedTileShowsNoNumberAndNoStarsAndIgnoresThePointer()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).Open(SceneNames.Maps);
        var tile = Tile(session, 2);
        Assert.Same(tile.backgroundSprite[0], tile.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(tile.Stars.SceneObject.ActiveSelf);
        Assert.All(tile.Number, slot => Assert.Null(slot.Sprite));

        var at = Position(tile);
        session.Game.PointerDown(at);
        session.Game.PointerUp(at);
        // A full second gives a delayed scene change time to show itself.
        session.Game.Run(1f);
        Assert.Empty(session.Game.PlayedEffects);
        Assert.Null(tile.GetComponent<Animation>()!.CurrentClip);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Fact]
    public void ATilePressedAndReleasedOverItselfStartsItsLevel()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).Open(SceneNames.Maps);
        var tile = Tile(session, 1);
        var animation = tile.GetComponent<Animation>()!;
        session.Game.PointerDown(Position(tile));
        session.Frames(1);
        Assert.Equal([0], session.Game.PlayedEffects);
        Assert.Equal(Map.PressClip, animation.CurrentClip);
        session.Game.PointerUp(Position(tile));
        session.Frames(1);
        Assert.Equal(Map.CancelClip, animation.CurrentClip);
        session.Game.Run(0.3f);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal(1, PlayerInfo.MapPlayer.Level);
    }

    [Fact]
    public void ATileReleasedElsewhereOnlyPlaysItsCancelClip()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        var tile = Tile(session, 1);
        session.Game.PointerDown(Position(tile));
        // The release is 0.7 below the tile's centre, already off the tile, so the press is
        // cancelled and the level must not open.
        session.Game.PointerUp(Position(tile) + new Vector2(0f, -0.7f));
        session.Frames(2);
        Assert.Equal(Map.CancelClip, tile.GetComponent<Animation>()!.CurrentClip);
        session.Game.Run(1f);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Fact]
    public void ATileReactsWhileTheStripSlides()
    {
        using var session = GameSession.Start();
        Preferences.SetString(MapManager.LOCKED_ + 21, "1");
        session.Open(SceneNames.Maps).Tap(GroupMoveControl.NextButton);
        Assert.True(GroupMoveControl.isMove);
        var tile = Tile(session, 21);
        session.Game.PointerDown(Position(tile));
        session.Frames(1);
        // The tile moves with the strip, so its position is read again for the release instead of
        // reusing the point of the press.
        session.Game.PointerUp(Position(tile));
        session.Frames(1);
        Assert.True(GroupMoveControl.isMove);
        session.Game.Run(0.5f);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal(21, PlayerInfo.MapPlayer.Level);
    }

    private static GameSession MapOfLevels(int count, int unlock)
    {
        var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, count));
        // Written after Start, since seeding stores "0" for levels above the first and would lock
        // this one.
        Preferences.SetString(MapManager.LOCKED_ + unlock, "1");
        // Levels count from 1 and pages from 0: level 20 gives page 0, 21 gives page 1 and 100
        // gives page 4.
        GroupMoveControl.indexOfGroup = (unlock - 1) / 20;
        return session.Open(SceneNames.Maps);
    }

    /// <summary>
    /// Single throws when no tile or more than one carries the level, so a duplicate number fails
    /// the test.
    /// </summary>
    private static Map Tile(GameSession session, int level) =>
        session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).Select(tile => tile.GetComponent<Map>()!)
            .Single(map => map.player.Level == level);

    private static Vector2 Position(Map tile) => new(tile.Transform.Position.X, tile.Transform.Position.Y);
}
