using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The castle that grows a level a round: its levels bottom first, and the faint finished castle behind them.</summary>
public sealed class Castle : Behaviour
{
    public SpriteRenderer[] Layers { get; set; } = [];

    public SpriteRenderer? Ghost { get; set; }

    public SpriteRenderer? DoorClosed { get; set; }

    public SpriteRenderer? DoorOpened { get; set; }

    /// <summary>Shows levels 0 to k − 1 and hides the rest.</summary>
    public void ShowLayers(int layerIndex)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i].SceneObject.SetActive(i < layerIndex);
        }
    }

    /// <summary>Shows levels up to k − 1, the last of them fading in.</summary>
    public async Promise ShowLayer(int layerIndex, float fadeInTime, float showDelay)
    {
        ShowLayers(layerIndex);
        if (layerIndex >= 1 && layerIndex <= Layers.Length)
        {
            var layer = Layers[layerIndex - 1];
            layer.Color = new Color(1f, 1f, 1f, 0f);
            await layer.DoFade(1f, fadeInTime).ToPromise();
        }

        await Timeline.Delay(showDelay);
    }

    /// <summary>The finished castle opens its door.</summary>
    public void OpenDoor()
    {
        DoorClosed?.SceneObject.SetActive(false);
        DoorOpened?.SceneObject.SetActive(true);
    }
}
