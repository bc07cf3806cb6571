using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The round's letter, filled band by band from the bottom in the colours it is given. The band
/// colours live in a texture one row per band, read by the letter's band-fill material with the fill
/// level; the letter keeps that material's fill space on its ink as it flies and grows.
/// </summary>
public sealed class MaskedLetter : Behaviour, ILateUpdate
{
    public const string FaceTextureProperty = Shaders.FaceTextureProperty;
    public const string FillLevelProperty = Shaders.FillLevelProperty;

    private Texture2D? _bands;
    private int _layerCount;
    private int _progress;

    public TextRenderer? Text { get; set; }

    public Transform? CenterPoint { get; set; }

    public Transform? CornerPoint { get; set; }

    public float CenterScale { get; set; } = 1f;

    public float CornerScale { get; set; } = 0.5f;

    public float FlyDelay { get; set; } = 0.5f;

    public float FlyTime { get; set; } = 0.5f;

    public float FillTime { get; set; } = 0.1f;

    public float FinishSwell { get; set; } = 1.15f;

    /// <summary>The band texture (2 texels wide, a row per band); none before the counted <see cref="Init(string, int)"/>.</summary>
    public Texture2D? Bands => _bands;

    public int Progress => _progress;

    /// <exception cref="ArgumentOutOfRangeException">Fewer than one band: the texture needs a row and the round a last fill.</exception>
    public void Init(string letter, int layerCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(layerCount, 1);
        Init(letter);
        _layerCount = layerCount;
        _progress = 0;
        _bands = new Texture2D(2, layerCount) { FilterMode = FilterMode.Point };
        var material = RequireText().SharedMaterial;
        material.SetTexture(FaceTextureProperty, _bands);
        material.SetFloat(FillLevelProperty, 0f);
        OnLateUpdate();
    }

    public void Init(string letter) => RequireText().Text = letter ?? string.Empty;

    public void Fill(Color color)
    {
        if (_progress >= _layerCount || _bands is null)
        {
            return;
        }

        _bands.SetPixel(0, _progress, color);
        _bands.SetPixel(1, _progress, color);
        _bands.Apply();
        _progress++;
        _ = Tween.To(GetFill, SetFill, (float)_progress / _layerCount, FillTime);
    }

    public void SetFill(float value) => RequireText().SharedMaterial.SetFloat(FillLevelProperty, value);

    public float GetFill() =>
        RequireText().SharedMaterial.Values.TryGetValue(FillLevelProperty, out var value) ? value.Float : 0f;

    public async Promise StartSequence()
    {
        Transform.Position = CenterPoint?.Position ?? Transform.Position;
        Transform.LocalScale = new Vector3(CenterScale, CenterScale, 1f);
        await Timeline.Delay(FlyDelay);
        await Fly(CornerPoint, CornerScale);
    }

    public async Promise FinishSequence()
    {
        await Timeline.Delay(FlyDelay);
        await Fly(CenterPoint, CenterScale);

        // The closing "look at me": a quick swell and back.
        await Transform.DoScale(new Vector3(CenterScale * FinishSwell, CenterScale * FinishSwell, 1f), FlyTime / 2f).ToPromise();
        await Transform.DoScale(new Vector3(CenterScale, CenterScale, 1f), FlyTime / 2f).ToPromise();
    }

    /// <summary>Keeps the fill running from the bottom of the letter's ink to its top wherever the letter is.</summary>
    public void OnLateUpdate()
    {
        if (_bands is null || Text is not { } text)
        {
            return;
        }

        var ink = text.TextBounds;
        var height = MathF.Max(ink.Size.Y, 1e-4f);
        var space = text.Transform.WorldToLocalMatrix * Matrix4x4.CreateTranslation(0f, -ink.Min.Y, 0f) * Matrix4x4.CreateScale(1f, 1f / height, 1f);
        var material = text.SharedMaterial;
        if (material.GetMatrix(Shaders.FillSpaceProperty) != space)
        {
            material.SetMatrix(Shaders.FillSpaceProperty, space);
        }
    }

    private async Promise Fly(Transform? to, float scale)
    {
        _ = Transform.DoScale(new Vector3(scale, scale, 1f), FlyTime);
        await Transform.DoMove(to?.Position ?? Transform.Position, FlyTime).ToPromise();
    }

    private TextRenderer RequireText() =>
        Text ?? throw new InvalidOperationException($"The letter '{Name}' has no text to show.");
}
