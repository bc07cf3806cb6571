using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

using EduTumbli.EduGames.Core;
namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The game's own sound effects, named by their content addresses; each clip is there once it has loaded.</summary>
public sealed class DragSymbolSoundsSettings : IGameSoundsSettings
{
    public string ItemMoveAddress { get; init; } = "Sounds/item_move";

    public string ItemHintAddress { get; init; } = "Sounds/item_hint";

    public string BridgeCreateAddress { get; init; } = "Sounds/bridge_create";

    public AudioClip? ItemMoveSound { get; set; }

    public AudioClip? ItemHintSound { get; set; }

    public AudioClip? BridgeCreateSound { get; set; }

    /// <summary>Starts loading the clips; a sound asked for before its clip arrived is skipped.</summary>
    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(ItemMoveAddress, clip => ItemMoveSound = clip);
        clips.Load(ItemHintAddress, clip => ItemHintSound = clip);
        clips.Load(BridgeCreateAddress, clip => BridgeCreateSound = clip);
    }
}
