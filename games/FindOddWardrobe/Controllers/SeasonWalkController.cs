/*
 * Runs the walk in two steps. Initialize sets up the run's season, the dressed character, the
 * item, the erasable bush over it and the landscape; Run then lets the child rub, waits for the
 * erase picture's completion promise and plays the ending. Construct must come before both, since
 * they use the injected fields without checking them, and Initialize before Run, which animates
 * the character and item set up there. The rubbing is handled by ErasePicture, which this class
 * enables and awaits.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using EduTumbli.EduGames.Shared.ImageMesh;
using ImageMeshGenerator = EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes.ImageMeshGenerator;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Scripts;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Controllers;

/// <summary>
/// The walk: the dressed character in the season's landscape beside a bush of the season that
/// covers a seasonal thing. The child rubs the bush away; once enough of it is gone the thing
/// bounces and dances and the character says yes.
/// </summary>
public sealed class SeasonWalkController : Behaviour, IWardrobeRound
{
    /// <summary>Cells a side of the bush's erasable grid.</summary>
    public const int CoverCells = 14;

    private FindOddWardrobeSounds? _audioService;
    private SeasonalItemDatabase? _itemDatabase;
    private ClothingDatabase? _clothingDatabase;
    private SelectedWardrobe? _selectedWardrobe;
    private ImageMeshGenerator? _imageMeshGenerator;
    private ErasePicture? _erasePicture;
    private ParticleFactory? _eraseParticleFactory;
    private IdleBouncerErasePicture? _idleBouncer;

    public Characters? Characters { get; set; }

    public SeasonalItemView? SeasonalItemView { get; set; }

    public Transform? SmallItemTarget { get; set; }

    public Transform? BigItemTarget { get; set; }

    /// <summary>One landscape a season, in the seasons' order.</summary>
    public IReadOnlyList<SceneObject> Backgrounds { get; set; } = [];

    public SeasonWalkTutorial? Tutorial { get; set; }

    /// <summary>The bush's size on the screen, in world units along its longer side.</summary>
    public float CoverSize { get; set; } = 4f;

    public Season CurrentSeason { get; private set; }

    /// <summary>The picks the character wears.</summary>
    public SelectedWardrobe? Picks => _selectedWardrobe;

    /// <summary>The walk's sound, with the count of what the child heard.</summary>
    public FindOddWardrobeSounds? Audio => _audioService;

    /// <summary>
    /// Null until Initialize has found an item for the season and run.
    /// </summary>
    public SeasonalItemData? CurrentItemData { get; private set; }

    public CharacterView? CurrentCharacter { get; private set; }

    public bool IsTutorialRunning { get; private set; }

    /// <summary>
    /// Set as the last step of Run, so it turns true only after the item's bounce and the
    /// character's answer have both ended.
    /// </summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// The particle factory is requested by its id, the other dependencies by type alone. Each null
    /// argument throws here, so a wiring mistake shows at injection and not in the middle of the
    /// walk.
    /// </summary>
    [Inject]
    public void Construct(
        FindOddWardrobeSounds audioService,
        SeasonalItemDatabase itemDatabase,
        ClothingDatabase clothingDatabase,
        SelectedWardrobe selectedWardrobe,
        ImageMeshGenerator imageMeshGenerator,
        ErasePicture erasePicture,
        [Inject(Id = ParticleFactory.Id)] ParticleFactory eraseParticleFactory,
        IdleBouncerErasePicture idleBouncer)
    {
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _itemDatabase = itemDatabase ?? throw new ArgumentNullException(nameof(itemDatabase));
        _clothingDatabase = clothingDatabase ?? throw new ArgumentNullException(nameof(clothingDatabase));
        _selectedWardrobe = selectedWardrobe ?? throw new ArgumentNullException(nameof(selectedWardrobe));
        _imageMeshGenerator = imageMeshGenerator ?? throw new ArgumentNullException(nameof(imageMeshGenerator));
        _erasePicture = erasePicture ?? throw new ArgumentNullException(nameof(erasePicture));
        _eraseParticleFactory = eraseParticleFactory ?? throw new ArgumentNullException(nameof(eraseParticleFactory));
        _idleBouncer = idleBouncer ?? throw new ArgumentNullException(nameof(idleBouncer));
    }

    /// <summary>The play's season and landscape, the dressed character, the thing and the bush over it.</summary>
    /// <exception cref="InvalidOperationException">The season has no thing or no bush to show.</exception>
    public void Initialize(int gameRunIndex)
    {
        // The season comes from the run index through the same function the wardrobe scene uses,
        // so one run index gives both scenes the same season and garment pack.
        CurrentSeason = ClothingDatabase.SeasonOfRun(gameRunIndex);
        var wardrobe = _selectedWardrobe!;
        // The record is matched to the season's pack before the character is initialized, because
        // the character is dressed from this same record.
        wardrobe.Adopt(_clothingDatabase!, ClothingDatabase.GetPackForSeason(CurrentSeason));
        var characters = Characters ?? throw new InvalidOperationException($"'{Name}' has no characters.");
        // True turns the slots on from the start; the wardrobe scene passes false here and fills
        // the slots one by one as garments are dropped.
        characters.Initialize(gameRunIndex, wardrobe, true);
        CurrentCharacter = characters.CurrentCharacter;

        CurrentItemData = _itemDatabase!.GetSeasonalItemByRunIndex(CurrentSeason, gameRunIndex)
            ?? throw new InvalidOperationException($"SeasonWalk: there is nothing to uncover in {CurrentSeason}.");
        var view = SeasonalItemView ?? throw new InvalidOperationException($"'{Name}' has no seasonal item.");
        var big = CurrentItemData.Size == ItemSize.Big;
        // The item's size picks its parent, and so its place: a big one goes under BigItemTarget,
        // any other under SmallItemTarget. The view is given the same flag below.
        view.Transform.SetParent(big ? BigItemTarget : SmallItemTarget, false);
        view.Initialize(CurrentItemData.ItemSprite, big);

        var bush = _itemDatabase.GetBushSpriteBySeason(CurrentSeason) ?? throw new InvalidOperationException($"SeasonWalk: {CurrentSeason} has no bush.");
        var particle = _itemDatabase.GetBushParticleBySeason(CurrentSeason) ?? throw new InvalidOperationException($"SeasonWalk: {CurrentSeason} has no bush particles.");
        var generator = _imageMeshGenerator!;
        var cover = PictureGrid.Of(bush, CoverCells);
        generator.Generate(cover);
        // The longer side of the generated mesh before scaling: the grid's larger dimension
        // multiplied by the generator's vertex scale.
        var side = MathF.Max(cover.Size.X, cover.Size.Y) * ImageMeshGeneratorBase.VertexScale;
        // One factor for both axes keeps the bush's proportions. With CoverSize 4 and a mesh 8 by
        // 6 units, side is 8 and the factor 0.5, so the bush is shown 4 by 3.
        generator.Transform.LocalScale = new Vector3(CoverSize / side, CoverSize / side, 1f);
        var particles = _eraseParticleFactory!.Create(particle);
        _erasePicture!.SceneObject.SetActive(true);
        _erasePicture.Init(particles);

        // Every landscape is hidden first, so one left active in the scene or by an earlier run
        // can't stay beside the chosen one.
        foreach (var background in Backgrounds)
        {
            background.SetActive(false);
        }

        // The season's numeric value is the index into Backgrounds, so the list must follow the
        // enum's order. A season beyond the end of the list shows no landscape and does not throw.
        if ((int)CurrentSeason < Backgrounds.Count)
        {
            Backgrounds[(int)CurrentSeason].SetActive(true);
        }
    }

    public async Promise Run(bool argsRunTutorial)
    {
        IsTutorialRunning = argsRunTutorial;
        _idleBouncer!.Enable();
        _erasePicture!.Enable();
        if (IsTutorialRunning && Tutorial is { } tutorial)
        {
            tutorial.SetEnabled(true);
            tutorial.Run();
        }

        // Nothing here limits the wait: the walk stays at this line until the erase picture
        // completes its promise, with the idle bounce and any tutorial still running.
        await _erasePicture.CompletionSource.promise;
        _idleBouncer.Disable();
        // Called whether or not the tutorial was started; only a missing tutorial is skipped.
        Tutorial?.Stop();
        _audioService!.PlayTrue();
        await SeasonalItemView!.PlayBounce();
        // The dance is not awaited, so the character's answer starts without waiting for it to
        // end.
        SeasonalItemView.PlayDanceAnimation();
        await Characters!.PlayCorrectAnswerAnimation();
        IsFinished = true;
    }
}
