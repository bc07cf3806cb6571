/*
 * Takes the row through its rounds. Init prepares the looks and the idle bounce, SetupBalloons
 * dresses and fills the packs, ShowRound opens them and turns the bouncing on, and Hide closes
 * them, lets the balloons go and turns it off. The order of PacksOrder decides both which balloon
 * a pack gets and when it opens.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The row of packs: dressed and filled each round, opened one by one, bouncing in turn, closed together.</summary>
public sealed class BirthdayBalloonPacks : Behaviour
{
    public BirthdayBalloonPack[] PacksOrder { get; set; } = [];

    public BirthdayBalloonPackViewGenerator? ViewGenerator { get; set; }

    public BirthdayBalloonIdleBounce? IdleBounce { get; set; }

    private BirthdayBalloonPackViewGenerator Generator => ViewGenerator ?? throw new InvalidOperationException("The pack row has no look generator.");

    public void Init()
    {
        Generator.Init();
        IdleBounce?.Init(PacksOrder);
        IdleBounce?.SetEnabled(false);
    }

    public void RandomizePacks()
    {
        foreach (var pack in PacksOrder)
        {
            pack.SetupView(Generator.GenerateViewArgs());
        }
    }

    /// <summary>The i-th balloon into the i-th pack.</summary>
    /// <exception cref="InvalidOperationException">There are fewer balloons than packs.</exception>
    public void SetupBalloons(BirthdayBalloon[] balloons)
    {
        ArgumentNullException.ThrowIfNull(balloons);
        // Checked before any pack is touched. With 3 packs, 2 balloons throw, while 4 fill the
        // packs and the last is left out.
        if (balloons.Length < PacksOrder.Length)
        {
            throw new InvalidOperationException($"A balloon round needs a balloon for each of its {PacksOrder.Length} packs, not {balloons.Length}.");
        }

        // Looks come first, because SetBalloon throws on a pack that has no ViewArgs.
        RandomizePacks();
        for (var i = 0; i < PacksOrder.Length; i++)
        {
            PacksOrder[i].SetBalloon(balloons[i]);
        }
    }

    public async Promise ShowRound()
    {
        foreach (var pack in PacksOrder)
        {
            // Each pack is awaited before the next, so the opening times add up and bouncing
            // starts after the last.
            await pack.Show();
        }

        IdleBounce?.SetEnabled(true);
    }

    public async Promise Hide()
    {
        // The packs are listed last to first, and the balloons are let go only after the whole
        // group has closed.
        await SceneObject.PromiseAll([.. PacksOrder.Reverse().Select(p => (Func<Promise>)p.Hide)]);
        ClearPacks();
        IdleBounce?.SetEnabled(false);
    }

    public void ClearPacks()
    {
        foreach (var pack in PacksOrder)
        {
            pack.Clear();
        }
    }
}
