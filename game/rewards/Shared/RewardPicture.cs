using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Rewards;

/// <summary>
/// A picture of the content on the sprite renderer of its object that can be changed for another:
/// the reward scenes reuse their objects (a menu cell shows one sticker, then another). Each picture
/// is loaded by address, and the one shown before is let go; the last is let go with the object.
/// </summary>
public sealed class RewardPicture : Behaviour
{
    private AsyncOperationHandle<Sprite>? _handle;

    /// <summary>The address shown or loading; empty when nothing is.</summary>
    public string Address { get; private set; } = string.Empty;

    public SpriteRenderer? Renderer => TryGetComponent<SpriteRenderer>(out var renderer) ? renderer : null;

    /// <summary>Shows the picture at that address once it has loaded (at once when it is loaded already); an empty address shows nothing.</summary>
    public void Show(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address == Address)
        {
            return;
        }

        Release();
        Address = address;
        if (Renderer is { } renderer)
        {
            renderer.Sprite = null;
        }

        if (address.Length == 0 || ContentLoader.Of(Host) is not { } loader)
        {
            return;
        }

        var handle = loader.LoadAssetAsync<Sprite>(address);
        _handle = handle;
        handle.Completed += OnLoaded;
    }

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        if (_handle is { } handle)
        {
            _handle = null;
            handle.Completed -= OnLoaded;
            handle.Release();
        }

        Address = string.Empty;
    }

    private void OnLoaded(EngineOperation operation)
    {
        if (!IsDestroyed && _handle is { Result: { } sprite } && Renderer is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }
}
