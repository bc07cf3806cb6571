using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A bath thing that is used up when the child gives it to the animal (a bath bomb, a biscuit): it goes home
/// unseen once used and comes back after <see cref="RespawnDelay"/>, unless its stage is over.
/// </summary>
public abstract class UsableThing : BathThing
{
    public float RespawnDelay { get; set; } = 3f;

    /// <summary>Set when its stage is over: it does not come back.</summary>
    public bool Retired { get; set; }

    /// <summary>Vanishes, flies home unseen and shows again after <see cref="RespawnDelay"/>.</summary>
    public async Promise Use()
    {
        await Hide();
        Item.Return();
        await Timeline.Delay(RespawnDelay);
        if (!Retired)
        {
            _ = Show();
        }
    }
}
