/*
 * Drives paged menus through a simulated game and checks where their scroll view settles. A test
 * opens a page first, because the pager and its scroll view are looked up from whatever page is on
 * top at that moment. Input is then given as drags or page turns, and the game runs on so that the
 * row can settle before it is read.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class PagerTests : CollectionsFixture
{
    /// <summary>
    /// Looked up afresh at each use. The cast throws if the page on top is no PagedMenu.
    /// </summary>
    private PagedMenu Pager => (PagedMenu)Game.Menus.TopPage!;
    private ScrollView View => Pager.Owner.First<ScrollView>();

    [Fact]
    public void The_row_comes_to_rest_on_a_page_after_a_drag_a_flick_or_the_wheel()
    {
        Game.OpenShelf(eMenuPages.COLLECTABLES);
        (Action Move, int Page)[] steps =
        [
            (() => Drag(-0.3f), 0),
            (() => Drag(-0.55f), 1),
            (() => Game.TurnPages(1), 2),
            (() => Game.TurnPages(9), 3),
            (() => Drag(-0.55f), 3),
            (() => Drag(0.3f, rest: 0), 2),
            (() => Game.TurnPages(-2), 0),
        ];
        // The steps build on one another: -0.3 of a width falls back to page 0, while 0.3 without
        // a rest turns from 3 to 2. Turning by 9 stops at the last page.
        foreach (var (move, page) in steps)
        {
            move();
            Game.Run(3);
            Assert.Equal(eMenuPages.COLLECTABLES, Game.Top);
            Assert.Equal(page, Pager.m_iCurrentPage);
            // Four pages spread over positions 0 to 1, so page 2 rests at 0.667.
            Assert.Equal(page / 3f, View.Position, 0.001f);
            var markers = Game.Find("Body/Page Markers Panel").All<Image>();
            var filled = Game.App.GetUISprite(eUISprite.PAGEMARKER_FILLED_DARK);
            Assert.Equal(page, markers.FindIndex(marker => marker.Sprite == filled));
        }
    }

    [Fact]
    public void A_long_frame_does_not_overshoot()
    {
        Game.OpenShelf(eMenuPages.COLLECTABLES);
        // 0.25 lies between page 0 and page 1 at 0.333, nearer to the latter. One tick of length 1
        // must bring it close without passing it.
        View.Position = 0.25f;
        Pager.Tick(1);
        Assert.InRange(View.Position, 0.3f, 0.334f);
    }

    [Fact]
    public void A_single_page_stays_where_it_is()
    {
        Game.Open(eMenuPages.SMUGGLER_SELECT);
        Assert.Equal(1, Pager.m_nPages);
        // The content's place on screen is compared too, since the position could stay 0 while the
        // row is drawn elsewhere.
        var rest = Game.PositionOf(View.Content.Owner);
        Drag(-0.5f, rest: 0);
        Game.TurnPages(1);
        Game.Run(1);
        Assert.Equal((0, 0f), (Pager.m_iCurrentPage, View.Position));
        Assert.Equal(rest.X, Game.PositionOf(View.Content.Owner).X, 0.5f);
    }

    private void Drag(float widths, float rest = 0.3f) =>
        Game.Drag("Body/Scroll View", new Vector2(widths * View.Owner.Rect.Width, 0), rest: rest);
}
