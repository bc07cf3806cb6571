/*
 * Runs the party as one awaited sequence. OnInit hides the rows and prepares the pieces,
 * OnLoadAsync requests the cheering sound, and OnRunAsync walks through the phases, each ending
 * when the child has done its part. The rows and the hats take their variants through
 * GetDataByIndex from the same saved index, which is raised only after the last wait. The pieces
 * are properties that the scene builder fills in, and Construct supplies the services; both must
 * be set before OnInit.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Galvor.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The party: the child lays the table (a tablecloth, the cups, a cake), then the cocktail and the
/// balloons made earlier come into view with fireworks, the guests walk in, put on hats and cheer,
/// and a present is opened. At the very end the saved index moves on, so that the next party offers
/// other variants; a party left before its end leaves it where it was.
/// </summary>
public sealed class BirthdayCelebrateScenario : EduGamesScenario
{
    private BirthdaySave? _save;
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private BirthdayCelebrateHats? _hats;
    private DragDropTutorialController? _dragDropTutorial;
    private GalvorAudio? _audio;
    private ClipLoader? _clips;
    private ITaskSpeaker? _taskSpeaker;

    public BirthdayCelebrateTable? Table { get; set; }

    public BirthdayCelebrateTableclothDrags? TableclothDrags { get; set; }

    public BirthdayCelebrateCupSlots? CupSlots { get; set; }

    public BirthdayCelebrateCups? Cups { get; set; }

    public BirthdayCelebrateCakeSlot? CakeSlot { get; set; }

    public BirthdayCelebrateCakeDrags? CakeDrags { get; set; }

    public BirthdayCelebrateBalloons? Balloons { get; set; }

    public BirthdayCelebrateCocktail? Cocktail { get; set; }

    public BirthdayCelebrateTumblis? Tumblis { get; set; }

    public BirthdayCelebratePresent? Present { get; set; }

    public BirthdayCelebrateAdditionalGift? AdditionalGift { get; set; }

    public BirthdayBalloonSceneFx? Fx { get; set; }

    /// <summary>The party sound played when the guests have arrived.</summary>
    public string CelebrateAudioAddress { get; set; } = "Sounds/get_reward";

    /// <summary>
    /// Null until the loader hands over the clip, and for good when the address is empty.
    /// </summary>
    public AudioClip? CelebrateAudio { get; private set; }

    /// <summary>Where the party is: which phase runs now.</summary>
    public BirthdayCelebratePhase Phase { get; private set; }

    [Inject]
    public void Construct(BirthdaySave save, BirthdayCelebrateGameConfig gameConfig, BirthdayCelebrateHats hats, DragDropTutorialController dragDropTutorial, GalvorAudio audio, ClipLoader clips, ITaskSpeaker taskSpeaker)
    {
        _taskSpeaker = taskSpeaker;
        _clips = clips;
        _save = save;
        _gameConfig = gameConfig;
        _hats = hats;
        _dragDropTutorial = dragDropTutorial;
        _audio = audio;
    }

    /// <summary>
    /// The run's variants: from the saved index to the end of the variants, then from the first
    /// (data of 5 with index 3 gives 3, 4, 0; data of 3 with index 3 or 4 gives 0, 1, 2).
    /// </summary>
    public static T[] GetDataByIndex<T>(T[] data, int amount, int celebrateIndex)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
        {
            throw new InvalidOperationException("The party has no variants to offer.");
        }

        var result = new T[amount];
        var i = celebrateIndex;
        for (var n = 0; n < amount; n++)
        {
            // The index goes back to 0 instead of being reduced by the length: with 5 items, index
            // 7 gives items 0, 1, 2. The check runs on each pass, so asking for more than there is
            // repeats items: 2 items, amount 3 and index 1 give 1, 0, 1.
            if (i >= data.Length)
            {
                i = 0;
            }

            result[n] = data[i];
            i++;
        }

        return result;
    }

    public T[] GetDataByIndex<T>(T[] data, int amount) => GetDataByIndex(data, amount, _save!.Data.CelebrateIndex);

    protected override void OnInit()
    {
        if (string.IsNullOrWhiteSpace(Args.Task))
        {
            throw new InvalidOperationException("The party was started without its task.");
        }

        Cocktail!.Setup();
        Balloons!.Setup();
        AdditionalGift!.Setup();
        Cups!.HideImmediately();
        TableclothDrags!.HideImmediately();
        CakeDrags!.HideImmediately();
        Present!.Setup();
        _hats!.Setup(GetDataByIndex(_gameConfig.HatVariants, 3));
        // Stores the hand's path from a cloth to the table; PlayTableclothPhase replays it through
        // RunWithCachedArgs, so it has to be cached before the run.
        _dragDropTutorial!.CacheTutorialArgs(new DragDropTutorialHandArgs(TableclothDrags.TutorialDragTransform(), Table!.Transform, 0f));
    }

    protected override Promise OnLoadAsync()
    {
        if (CelebrateAudioAddress.Length > 0)
        {
            _clips?.Load(CelebrateAudioAddress, clip => CelebrateAudio = clip);
        }

        return base.OnLoadAsync();
    }

    protected override async Promise OnRunAsync()
    {
        // Read once and kept, so that the gift in the box and the ticket after it follow the same
        // answer even if the time runs out during the party.
        var expired = AdditionalGift!.IsExpired();
        // Not awaited: the task is spoken while the tablecloths already come in.
        _ = _taskSpeaker!.SayTask();
        Present!.SetGiftVisible(expired);
        Phase = BirthdayCelebratePhase.Tablecloth;
        await PlayTableclothPhase();
        _dragDropTutorial!.Stop();
        Phase = BirthdayCelebratePhase.Cups;
        await PlayCupPhase();
        Phase = BirthdayCelebratePhase.Cake;
        await PlayCakePhase();
        Phase = BirthdayCelebratePhase.Party;
        // Also not awaited, so the cocktail and balloons appear while the guests are walking in.
        _ = SceneObject.PromiseAll(Cocktail!.Show, Balloons!.Show);
        Fx?.Play();
        await Tumblis!.AppearAsync();
        _audio!.PlayFx(CelebrateAudio);
        await Tumblis.PlayCheersAsync();
        Phase = BirthdayCelebratePhase.Present;
        await Present.Show();
        await Present.WaitOpen();
        Fx?.Stop();
        // An expired offer shows the gift inside the box and no ticket; a running one leaves the
        // box without its gift and shows the ticket after opening.
        if (!expired)
        {
            await AdditionalGift.Show();
            await Timeline.Delay(_gameConfig.AdditionalGiftVisibleDelay);
        }

        Phase = BirthdayCelebratePhase.End;
        await Present.WaitEnd();
        // Each phase reads the saved index anew when it starts, so raising it earlier would shift
        // the variants of the rows still to come.
        _save!.IncrementCelebrateIndex();
        _dragDropTutorial.SetEnabled(false);
    }

    private async Promise PlayTableclothPhase()
    {
        var cloths = TableclothDrags!;
        cloths.Setup(GetDataByIndex(_gameConfig.TableclothData, 3));
        await cloths.Show();
        cloths.SetDragEnabled(true);
        _dragDropTutorial!.SetEnabled(true);
        _dragDropTutorial.RunWithCachedArgs(false);
        // A click on a cloth reaches the same table method that settles the choice. The handler is
        // attached only for the time of the wait, so clicks before or after it do not lay a cloth.
        cloths.Clicked += Table!.SetTablecloth;
        var chosen = await Table.WaitForTablecloth();
        cloths.Clicked -= Table.SetTablecloth;
        _dragDropTutorial.SetEnabled(false);
        _dragDropTutorial.Stop();
        cloths.SetDragEnabled(false);
        // The row leaves while the chosen cloth is laid, and the phase ends when both are done.
        await SceneObject.PromiseAll(cloths.Hide, () => Table.PlayTableclothShow(chosen.TableSprite));
    }

    /// <summary>
    /// Cups can be dragged before their slots have appeared, and the row is not hidden at the end,
    /// unlike the cloths and cakes.
    /// </summary>
    private async Promise PlayCupPhase()
    {
        Cups!.Setup(GetDataByIndex(_gameConfig.CupSprites, 3));
        await Cups.Show();
        Cups.SetDragEnabled(true);
        await CupSlots!.Show();
        await CupSlots.WaitAllSlotsFilled();
        Cups.SetDragEnabled(false);
    }

    private async Promise PlayCakePhase()
    {
        CakeDrags!.Setup(GetDataByIndex(_gameConfig.CakeSprites, 3));
        await CakeDrags.Show();
        await CakeSlot!.Show();
        // Dragging starts only after the cake slot is shown, the reverse of the cup phase.
        CakeDrags.SetDragEnabled(true);
        await CakeSlot.WaitForCake();
        CakeDrags.SetDragEnabled(false);
        await CakeDrags.Hide();
    }
}
