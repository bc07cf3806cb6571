using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>A picture of the content loaded for what is no sprite renderer (the stage's mask, the sparkles and leaves); let go with its object.</summary>
public sealed class TheatreSprite : Behaviour
{
    private AsyncOperationHandle<Sprite>? _handle;

    /// <summary>Loads the picture at <paramref name="address"/> and hands it to <paramref name="apply"/> once it has come, unless the object is gone by then.</summary>
    public static void Load(SceneObject owner, string address, Action<Sprite> apply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(apply);
        var loaded = owner.AddComponent<TheatreSprite>();
        if (ContentLoader.Of(owner.Host) is not { } loader)
        {
            return;
        }

        var handle = loader.LoadAssetAsync<Sprite>(address);
        loaded._handle = handle;
        handle.Completed += _ =>
        {
            if (!loaded.IsDestroyed && handle.Result is { } sprite)
            {
                apply(sprite);
            }
        };
    }

    protected override void OnDestroyed()
    {
        _handle?.Release();
        _handle = null;
    }
}
