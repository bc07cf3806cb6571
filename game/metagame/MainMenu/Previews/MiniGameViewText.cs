/*
 * Fills the text and sprite renderers of a tile template from a preview record: the record gives
 * each slot's place, size and look, the letter gives the content. InitElements is the entry point
 * and fills the letters first, then the pictures. Words come from the text provider, for word
 * previews by way of the rotation shared between tiles, and that rotation also supplies pictures
 * the record leaves open. Inject must run before a preview with letters is built, since
 * FillLetters throws without its provider; without the picture sources the open picture slots are
 * just skipped.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MinigamesConfigs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Previews;

/// <summary>
/// Composes a game tile's preview for the screen's letter: letters (or a word of the letter) in the
/// picture's letter slots, sized to fill each slot and centred on its ink, and pictures of the
/// letter's words in its picture slots. Template faults are logged and leave the slot as it is.
/// </summary>
public sealed class MiniGameViewText : Behaviour
{
    /// <summary>
    /// Compared with squared lengths, which saves a square root; it corresponds to a length of
    /// 0.00001.
    /// </summary>
    private const float ZeroSquared = 1e-10f;

    private SpriteRenderer? _previewSpriteRenderer;
    private List<TextRenderer>? _miniGameTexts;
    private List<SpriteRenderer>? _miniGameImageRenderers;
    private bool _autoSizeEnabled = true;
    private float _minFontSize = 3f;
    private float _maxFontSize = 50f;
    private float _precision = 0.1f;
    private float _textWidthScale = 1f;
    private float _textHeightScale = 1f;
    private bool _centeringEnabled = true;
    private float _offsetVectorScale = 1f;
    private IImageDatabaseProvider? _imageProvider;
    private IMiniGamePreviewTextProvider? _textProvider;
    private MiniGamePreviewRotation? _rotation;
    private string _letter = string.Empty;
    private MiniGamePreviewData? _previewData;
    /// <summary>
    /// The number of letter slots in the record, and so also the exact length asked for when a word
    /// is chosen.
    /// </summary>
    private int _requiredWordLength;
    private int _requiredImagesCount;

    public SpriteRenderer? PreviewSpriteRenderer { get => _previewSpriteRenderer; set => _previewSpriteRenderer = value; }

    public List<TextRenderer>? MiniGameTexts { get => _miniGameTexts; set => _miniGameTexts = value; }

    public List<SpriteRenderer>? MiniGameImageRenderers { get => _miniGameImageRenderers; set => _miniGameImageRenderers = value; }

    public bool AutoSizeEnabled { get => _autoSizeEnabled; set => _autoSizeEnabled = value; }

    public bool CenteringEnabled { get => _centeringEnabled; set => _centeringEnabled = value; }

    public float MinFontSize { get => _minFontSize; set => _minFontSize = value; }

    public float MaxFontSize { get => _maxFontSize; set => _maxFontSize = value; }

    public float Precision { get => _precision; set => _precision = value; }

    public float TextWidthScale { get => _textWidthScale; set => _textWidthScale = value; }

    public float TextHeightScale { get => _textHeightScale; set => _textHeightScale = value; }

    public float OffsetVectorScale { get => _offsetVectorScale; set => _offsetVectorScale = value; }

    [Inject]
    public void Inject(IImageDatabaseProvider imageProvider, IMiniGamePreviewTextProvider textProvider, MiniGamePreviewRotation rotation)
    {
        _imageProvider = imageProvider;
        _textProvider = textProvider;
        _rotation = rotation;
    }

    /// <summary>Builds the preview; a later call keeps the first record and only changes the letter.</summary>
    /// <exception cref="ArgumentNullException">The first call gives no record.</exception>
    public void InitElements(string letter, MiniGamePreviewData? previewData)
    {
        // A null letter becomes empty, because the letter later serves as a dictionary key and a
        // null key would throw.
        _letter = letter ?? string.Empty;
        _previewData ??= previewData ?? throw new ArgumentNullException(nameof(previewData));
        // Both counts come from the record that was kept, so a different record given in a later
        // call does not change them.
        _requiredWordLength = _previewData.LetterDataList.Count;
        _requiredImagesCount = _previewData.ImageDataList.Count;
        // One missing list stops the whole preview, including the background sprite and the slots
        // of the other kind.
        if (_miniGameTexts is null || _miniGameImageRenderers is null)
        {
            Log.Error($"{nameof(MiniGameViewText)}: {nameof(MiniGameTexts)} or {nameof(MiniGameImageRenderers)} is not set on the game tile template {SceneObject.Name}.");
            return;
        }

        if (_previewSpriteRenderer is not null)
        {
            _previewSpriteRenderer.Sprite = _previewData.PreviewSprite;
        }

        // The empty mode leaves the letter slots alone even when the record has some; pictures are
        // still filled below.
        if (_requiredWordLength > 0 && _previewData.IsWord != MiniGamePreviewData.IsWordEmpty)
        {
            FillLetters(_previewData, _miniGameTexts);
        }

        if (_requiredImagesCount > 0)
        {
            FillImages(_previewData, _miniGameImageRenderers);
        }
    }

    private void FillLetters(MiniGamePreviewData previewData, List<TextRenderer> texts)
    {
        var provider = _textProvider ?? throw new InvalidOperationException($"{nameof(MiniGameViewText)} has no preview words.");
        // In letter mode, or for a letter without a row, this is a single word made of the
        // letter's first character: three slots and "b" give "bbb".
        var textData = provider.GetPreviewTextData(_letter, previewData);
        // The rotation gives only words that fit the slots exactly. With four slots and two
        // four-letter words, successive tiles get the first, the second, then the first again;
        // with no such word the letter is repeated. Outside word mode, or without a rotation, the
        // first word is used whatever its length.
        var word = previewData.IsWord == MiniGamePreviewData.IsWordWord && _rotation is not null
            ? _rotation.ChooseWord(_letter, _requiredWordLength, textData, provider.GetPreviewLettersData(_letter, previewData))
            : textData.PreviewWords.Count > 0 ? textData.PreviewWords[0] : string.Empty;
        // Stops at the shortest of slots, renderers and word, so a three-letter word in four slots
        // fills three and leaves the fourth untouched.
        for (var i = 0; i < _requiredWordLength && i < texts.Count && i < word.Length; i++)
        {
            InitLetter(texts[i], word[i].ToString(), previewData.LetterDataList[i]);
        }
    }

    private void InitLetter(TextRenderer text, string value, MiniGamePreviewLetter data)
    {
        if (value.Length != 1)
        {
            Log.Error("MiniGameViewText.InitLetter() failed: MiniGamePreviewLetter text must be a single letter.");
            return;
        }

        var size = new Vector2(data.TextRectDimensions.X, data.TextRectDimensions.Y);
        // Zero stands for "not filled in", so a slot placed exactly at its parent's origin is
        // rejected too. The check comes before any change, so a rejected slot keeps its old text
        // and active state.
        if (data.TextMaterialPreset is null || size.LengthSquared() < ZeroSquared || data.TextLocalPosition.LengthSquared() < ZeroSquared)
        {
            Log.Error($"Text data in {_previewData?.PreviewSprite?.Name} is not full.\n\nAssign it in MiniGamePreviewDataProviderInstaller.asset.\nThe material should not be null, the position and rect dimensions should not be zero.");
            return;
        }

        // Text, material and rect are set before the fitting and centring below, which read the
        // bounds of this same renderer.
        text.Text = value;
        text.SceneObject.SetActive(true);
        text.SharedMaterial = data.TextMaterialPreset;
        text.Transform.LocalPosition = data.TextLocalPosition;
        text.Transform.Rotation = data.TextRectRotation;
        text.RectSize = size;
        if (_autoSizeEnabled)
        {
            // Each trial size is written to the renderer so that its bounds can be read, and the
            // outer assignment then replaces the last trial, which may have been too big. With the
            // defaults the range of 47 is halved nine times, to about 0.09, starting with a trial
            // at 26.5.
            text.FontSize = FontSizeFit.Fit(size, _minFontSize, _maxFontSize, _precision, new Vector2(_textWidthScale, _textHeightScale), s =>
            {
                text.FontSize = s;
                var b = text.TextBounds.Size;
                return new Vector2(b.X, b.Y);
            });
        }

        if (_centeringEnabled)
        {
            // The text rect is centred on the slot's object, so its centre is the local origin.
            var centre = text.TextBounds.Center;
            // Shifts the glyph against its own off-centre amount: a centre of (0.5, -0.2) at scale
            // 1 moves it by (-0.5, 0.2). This has to follow the sizing, because the bounds change
            // with the font size. The slot position is set afresh above, so repeated calls do not
            // add up the shift.
            text.Transform.LocalPosition += new Vector3(-centre.X * _offsetVectorScale, -centre.Y * _offsetVectorScale, 0f);
        }
    }

    private void FillImages(MiniGamePreviewData previewData, List<SpriteRenderer> renderers)
    {
        // Pictures are gathered for all slots before any is drawn, with null kept as an entry so
        // that indexes match the record. Three open slots therefore ask the rotation three times,
        // even if the template has only two renderers.
        var pictures = new List<Sprite?>();
        foreach (var image in previewData.ImageDataList)
        {
            // A sprite in the record wins and uses up none of the letter's pictures.
            pictures.Add(image.ImageSprite ?? TakeLetterPicture());
        }

        for (var i = 0; i < _requiredImagesCount && i < renderers.Count; i++)
        {
            // Only this slot is skipped, and its renderer keeps its state; later slots may still
            // have a picture.
            if (pictures[i] is not { } sprite)
            {
                continue;
            }

            var data = previewData.ImageDataList[i];
            // The test is on the whole vector's length, so a scale with a zero on just one axis
            // passes.
            if (data.ImageLocalPosition.LengthSquared() < ZeroSquared || data.ImageLocalScale.LengthSquared() < ZeroSquared)
            {
                Log.Error($"Image data in {previewData.PreviewSprite?.Name} is not full.\n\nAssign it in MiniGamePreviewDataProviderInstaller.asset.\nLocal position and local scale should not be zero.");
                continue;
            }

            var renderer = renderers[i];
            renderer.Sprite = sprite;
            renderer.SceneObject.SetActive(true);
            renderer.Transform.LocalPosition = data.ImageLocalPosition;
            renderer.Transform.LocalScale = data.ImageLocalScale;
            renderer.Transform.Rotation = data.ImageRotation;
        }
    }

    private Sprite? TakeLetterPicture()
    {
        if (_rotation is null || _imageProvider is null)
        {
            return null;
        }

        // Taking a picture removes it from the shared set, so the next request for the same letter
        // gets another one until the set is used up. A letter without pictures gives null, which
        // runs through the calls below and leaves the slot as it is.
        var reference = _rotation.TakeImage(_letter, _imageProvider)?.Sprite;
        // The load is requested before the sprite is read from the reference.
        reference?.LoadAsset();
        return reference?.sprite;
    }
}
