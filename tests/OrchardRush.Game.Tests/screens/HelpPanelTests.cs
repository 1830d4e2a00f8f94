/*
 * Opens the help panel from the home scene in a headless session and checks how its pages turn,
 * where they stop and what each one shows. The tests read the panel through the static
 * HelpPanel.Current, which is set once the help button has been tapped. Step turns one kind of
 * input into one page turn, so a single test body serves five input kinds. It runs a frame after
 * each raw input, since the panel must handle it before the next assert.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class HelpPanelTests
{
    // The panel's buttons in a row: back, close and next.
    private const int ArrowsToCrossThePanel = 4;

    public enum Turn { Buttons, Keys, PageKeys, Wheel, Drag }

    [Theory]
    [InlineData(Turn.Buttons)]
    [InlineData(Turn.Keys)]
    [InlineData(Turn.PageKeys)]
    [InlineData(Turn.Wheel)]
    [InlineData(Turn.Drag)]
    public void PagesTurnBothWaysAndStopAtEitherEnd(Turn turn)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.HELP);
        var help = HelpPanel.Current!;
        Assert.Equal(0, help.Page);
        Assert.Null(session.Game.Find(HelpPanel.BackButton));

        int last = help.Pages.Length - 1;
        // Two steps more than it takes to reach the last page: with 4 pages, last is 3 and five
        // steps are sent, so the final two must leave the page at 3.
        for (int i = 0; i < last + 2; i++)
            Step(session, turn, 1);
        Assert.Equal(last, help.Page);
        Assert.Null(session.Game.Find(HelpPanel.NextButton));
        Assert.Equal($"{last + 1} / {last + 1}", session.Object("HelpPageNumber").GetComponent<TextMesh>()!.Text);

        Step(session, turn, -1);
        Assert.Equal(last - 1, help.Page);
    }

    [Fact]
    public void EveryPageHasItsPictureAndWordsAndReopeningStartsAtTheFirst()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.HELP);
        var help = HelpPanel.Current!;
        // The set drops repeats, so its count equals the number of pages only if no two pages
        // share a picture.
        var seen = new HashSet<Sprite>();
        for (int page = 0; page < help.Pages.Length; page++)
        {
            Assert.Equal(page, help.Page);
            seen.Add(help.Picture.Sprite!);
            Assert.All(help.Lines, line => Assert.False(string.IsNullOrWhiteSpace(line.Text)));
            help.Turn(1);
        }
        Assert.Equal(help.Pages.Length, seen.Count);

        // The panel is closed after paging forward, so page 0 on reopening shows that the place is
        // not kept. The assert reads the reference taken at the first opening.
        session.PressBack();
        session.Tap(ButtonController.HELP);
        Assert.Equal(0, help.Page);
    }

    private static void Step(GameSession session, Turn turn, int direction)
    {
        var game = session.Game;
        switch (turn)
        {
            case Turn.Buttons:
                var name = direction > 0 ? HelpPanel.NextButton : HelpPanel.BackButton;
                // At an end the button is gone, so the step sends nothing. The surplus steps of
                // the paging test depend on this.
                if (game.Find(name) == null)
                    return;
                session.Tap(name);
                break;
            case Turn.Keys:
                // As on the map, an arrow walks the focus ring over the panel's buttons first and turns the page past
                // the last one that way.
                int page = HelpPanel.Current!.Page;
                // Stops at the first press that changes the page, so one step turns one page at
                // most. At an end the page never changes and the cap of four presses ends the
                // loop.
                for (int press = 0; press < ArrowsToCrossThePanel && HelpPanel.Current.Page == page; press++)
                {
                    game.PressKey(direction > 0 ? Key.Right : Key.Left);
                    game.Frame();
                }
                break;
            case Turn.PageKeys:
                game.PressKey(direction > 0 ? Key.PageDown : Key.PageUp);
                game.Frame();
                break;
            case Turn.Wheel:
                // The sign is reversed: a step forward is a turn of -1 on the wheel.
                game.TurnWheel(-direction);
                game.Frame();
                break;
            case Turn.Drag:
                var from = new Vector2(0f, 0.5f);
                // The drag runs against the page direction: forward goes from x = 0 to x = -2, as
                // if pulling the next page in from the right.
                var to = from - new Vector2(direction * 2f, 0f);
                game.PointerDown(from);
                game.Frame();
                game.PointerMove(to);
                game.Frame();
                game.PointerUp(to);
                game.Frame();
                break;
        }
    }
}
