/*
 * Keeps one theme's parts, refusing a null key or background at construction but allowing no can,
 * and packs them into a record that the installer passes on as the lookup's only entry.
 */
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>The theme a scene was built with.</summary>
public sealed class TapSymbolTypeSettings(string type, SceneObject background, SceneObject? progressBar = null)
{
    private readonly string _type = type ?? throw new ArgumentNullException(nameof(type));
    private readonly SceneObject _background = background ?? throw new ArgumentNullException(nameof(background));
    private readonly SceneObject? _progressBar = progressBar;

    public TapSymbolType Type => new(_type, _background, _progressBar);
}
