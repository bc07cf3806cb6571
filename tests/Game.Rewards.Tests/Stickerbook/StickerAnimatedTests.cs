/*
 * Follows stickers from the menu or the dragging space onto the book's page, and checks their
 * kind, their animator state and whether their figure really moves. The first test creates the
 * held sticker directly and calls the space's drag and place steps itself; the second does it all
 * by a real drag, then leaves the book and opens it again in the same session. Open earns the
 * sticker before Run starts the scene, and Run is used again for the second visit. Moves advances
 * game time, so a check on a short state such as the pop must come before it.
 */
using System.Numerics;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;
using Book = EduTumbli.Stickerbook.Stickerbook;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// The stickers that move by themselves: made of their own kind from the catalogue, moving while
/// held and on the page, popping once when stuck, unchanged by the drop button, and back in their
/// place and moving when the book is opened again.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerAnimatedTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("stickerbook_1", "sticker_duck", true)]
    [InlineData("stickerbook_2", "sticker_heron", true)]
    [InlineData("stickerbook_1", "sticker_lion", false)]
    public void A_sticker_of_its_own_kind_moves_while_held_pops_once_when_stuck_and_keeps_moving(string bookId, string id, bool animated)
    {
        using var session = Open(bookId, id);
        var menu = session.Find<StickerbookMenu>();
        var space = session.Find<StickerDraggingSpace>();
        var item = menu.Items.Single(i => i.Id == id);
        // The item carries a sticker of its own only when it is of the moving kind; the lion has
        // none and is made as a StickerSimple.
        Assert.Equal(animated, item.Sticker is not null);

        var held = space.CreateElement(item, new Vector3(-3f, 0f, 0f), Vector3.One, new StickerDragEvents());
        if (!animated)
        {
            Assert.IsType<StickerSimple>(held);
            return;
        }

        var sticker = Assert.IsType<StickerAnimated>(held);
        Assert.Same(sticker.SceneObject.GetComponent<Animator>(), sticker.Animator);
        var figure = Figure(sticker);
        Assert.True(Moves(session, figure), "the figure moves while the sticker is held");
        var pictures = new List<SpriteRenderer>();
        sticker.SceneObject.GetComponentsInChildren(pictures);
        Assert.Equal(2, pictures.Count);
        Assert.All(pictures, p => Assert.True(p.Sprite is not null, $"{p.Name} shows its picture"));

        // Over the drop button and back the moving sticker keeps its loop.
        held.Transform.Position = space.DropButton!.Transform.Position;
        // A drag is played by hand: the sticker is moved first, then the space is told, so that it
        // can react to the new place.
        space.StickerOnDrag(held.Element!);
        held.Transform.Position = new Vector3(-3f, 0f, 0f);
        space.StickerOnDrag(held.Element!);
        session.Step(2);
        Assert.True(State(sticker, "Idle"));

        space.PlaceElement(held.Element!);
        session.Step(2);
        // The sticker on the page is the very object that was held, not a new one made in its
        // place.
        Assert.Same(sticker, Assert.Single(session.Find<Book>().Stickers));
        // Checked two frames after the placing, because the pop is over by the time the next 0.6 s
        // have passed.
        Assert.True(State(sticker, "Show"), "stuck, the figure pops");
        session.StepSeconds(0.6f);
        Assert.True(State(sticker, "Idle"), "and goes back to its loop");
        // The pop must leave no change of size behind once the loop takes over.
        Assert.Equal(1f, figure.LocalScale.X, 3);
        Assert.True(Moves(session, figure), "the figure moves on the page");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_moving_sticker_dragged_out_of_the_menu_onto_the_page_is_there_and_moving_when_the_book_is_opened_again()
    {
        const string id = "sticker_chick";
        using var session = Open("stickerbook_1", id);
        var menu = session.Find<StickerbookMenu>();
        menu.GoDown();
        // The chick's cell can be dragged only once its page has stopped moving, and the drop
        // point below is worked out from where the cell then stands.
        session.StepUntil(() => !menu.Scroller!.IsTweening, "the move to the birds' page");
        var cell = menu.ItemOf(id)!;
        Assert.True(session.IsOnScreen(cell.SceneObject) && cell.IsEnabled, "the chick is in the menu and earned");

        var drop = new Vector3(-2f, cell.Transform.Position.Y - 0.4f, 0f);
        session.Drag(cell.SceneObject, drop);
        session.StepSeconds(1f);
        var placed = Assert.IsType<StickerAnimated>(Assert.Single(session.Find<Book>().Stickers));
        // The placing is already saved while the book is open. This record is kept to compare with
        // the restored sticker after the second opening.
        var stored = Assert.Single(session.Resolve<StickerbookSave>().GetStickerBookPlacedStickers("stickerbook_1"));
        Assert.Equal((id, 0), (stored.Id, stored.Index));
        // The drop point has a depth of 0, so the sticker's own depth is levelled out and only the
        // place on the page is measured.
        Assert.InRange(Vector3.Distance(drop, placed.Transform.Position with { Z = 0f }), 0f, 0.05f);

        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        Run(session, "stickerbook_1");
        var back = Assert.IsType<StickerAnimated>(Assert.Single(session.Find<Book>().Stickers));
        // The comparison is exact and in local coordinates: the saved place is put back as it was
        // stored.
        Assert.Equal(stored.Position, new Vector2(back.Transform.LocalPosition.X, back.Transform.LocalPosition.Y));
        Assert.True(State(back, "Idle"), "a restored sticker does not pop; it goes on with its loop");
        Assert.True(Moves(session, Figure(back)));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private GameSession Open(string bookId, string id)
    {
        var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        rewards.StickerbookTutorialCompleted = true;
        rewards.ViewReward(id);
        Run(session, bookId);
        return session;
    }

    private static void Run(GameSession session, string bookId)
    {
        session.Resolve<IStickerBookSceneRunner>().RunStickerBook(bookId, string.Empty, new RewardMenuArgs(), tutorialLaunch: false);
        session.WaitForScene(StickerbookScene.Name, frameLimit: 1200);
        session.WaitFor<StickerbookMenu>(1200);
        session.StepSeconds(1f);
    }

    /// <summary>
    /// Looks only at direct children, and Single throws if none or more than one bears the figure's
    /// name.
    /// </summary>
    private static Transform Figure(StickerBase sticker) =>
        Enumerable.Range(0, sticker.Transform.ChildCount).Select(sticker.Transform.GetChild).Single(c => c.SceneObject.Name == StickerTemplate.FigurePath);

    private static bool State(StickerAnimated sticker, string name) => sticker.Animator!.GetCurrentAnimatorStateInfo(0).IsName(name);

    /// <summary>Whether the figure's place, turn or height changes within two seconds.</summary>
    private static bool Moves(GameSession session, Transform figure)
    {
        // Takes 12 looks 0.17 s apart, the last at 1.87 s, and leaves the game about 2 s further
        // on. Rounding keeps tiny float differences from counting as movement.
        var seen = new HashSet<(float, float, float)>();
        for (var i = 0; i < 12; i++)
        {
            seen.Add((MathF.Round(figure.LocalPosition.Y, 3), MathF.Round(figure.LocalEulerAngles.Z, 1), MathF.Round(figure.LocalScale.Y, 3)));
            session.StepSeconds(0.17f);
        }

        // A still figure gives one pose and a single jump gives two, so at least three different
        // poses are needed to count as moving.
        return seen.Count > 2;
    }
}
