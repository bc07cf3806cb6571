/*
 * Checks the data and parts behind the DrawLetter scenes, mostly without playing a scene. A
 * LetterConfig is read from JSON together with a function that makes each letter's template; in
 * the full test that function is LetterTemplates.Build, fed by the stroke data. The template's
 * LetterBuilder then paints its lines from a colour set. Only the tap test needs a running
 * session, because LetterTap has to be injected from the scene's container and its sound and punch
 * take time.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>The pieces the three DrawLetter scenes share: the catalogue, the colour sets, the letter's template and the tappable letter.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DrawLetterPiecesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_catalogue_gives_each_letter_its_word_picture_and_limbs_and_names_a_letter_it_lacks()
    {
        using var host = new EngineHost();
        // The second argument makes a letter's template; this test needs none, so it returns null.
        var config = LetterConfigReader.Read(
            """{"_letters": [{"_name": "А", "_sprite": "watermelon", "_text": "арбуз", "_limbPositions": [[0.5, -1]]}, {"_name": "Б", "_text": "банан"}]}""",
            _ => null);

        // The catalogue holds the bare picture name, and the folder is put in front of it when it
        // is asked for.
        Assert.Equal("Pictures/words/watermelon", config.GetSprite("А"));
        Assert.Equal("банан", config.GetText("Б"));
        Assert.Equal([new Vector2(0.5f, -1f)], config.GetLimbs("А"));
        // A letter without limb positions gives an empty list, while an unknown letter throws and
        // also logs its name.
        Assert.Empty(config.GetLimbs("Б"));
        Assert.Throws<KeyNotFoundException>(() => config.GetText("Я"));
        Assert.Contains(host.Log.Entries, e => e.Message == "Letter named Яdoes not exist");
    }

    [Fact]
    public void Limb_positions_are_set_only_on_the_letter_meant()
    {
        using var host = new EngineHost();
        var config = LetterConfigReader.Read("""{"_letters": [{"_name": "А"}, {"_name": "Б"}]}""", _ => null);
        Vector2[] limbs = [new(1f, 2f), new(3f, 4f)];

        // Index 1 is "Б", so naming "А" is a mismatch: it is logged and the limbs stay empty.
        config.SetLetters(1, "А", limbs);
        Assert.Empty(config.GetLimbs("Б"));
        Assert.Contains(host.Log.Entries, e => e.Message == "Wrong Letter: Б А");

        config.SetLetters(1, "Б", limbs);
        // Changing the caller's array afterwards must not reach the catalogue, so the positions
        // have to be copied when they are set.
        limbs[0] = Vector2.Zero;
        Assert.Equal([new Vector2(1f, 2f), new Vector2(3f, 4f)], config.GetLimbs("Б"));
    }

    [Fact]
    public void Every_catalogue_letter_gets_a_template_with_a_stroke_a_line_and_every_colour_set_paints_it()
    {
        using var host = new EngineHost();
        var strokes = LetterStrokes.FromJson(SheetLetters.Data(LetterStrokes.Asset));
        var templates = new LetterTemplates(host, strokes);
        var config = LetterConfigReader.Read(SheetLetters.Data(LetterConfigReader.Asset), templates.Build);
        var sets = LetterColorSets.Create();

        foreach (var letter in config.Letters)
        {
            var template = letter.LetterPrefab;
            Assert.NotNull(template);
            // A second read gives the same object, so a template is built once and then shared;
            // whatever is painted on it stays for the next reader.
            Assert.Same(template, letter.LetterPrefab);
            var builder = template.GetComponent<LetterBuilder>()!;
            // One line builder is expected for each stroke in the stroke data, which ties the two
            // assets together.
            Assert.Equal(strokes.Strokes(letter.Name).Count, builder.LetterLineBuilders.Count);
        }

        var line = config.LetterDictionary["Ж"].LetterPrefab!.GetComponent<LetterBuilder>()!.LetterLineBuilders[0];
        var back = line.Back!.SharedMaterial;
        // The fill flag alternates with the index: set 0 is built with a filled back, set 1 with
        // an untraced one, and so on. The same template is repainted each time, so nothing may be
        // left over from the previous set.
        foreach (var (set, fillBack) in sets.Select((s, i) => (s, i % 2 == 0)))
        {
            config.LetterDictionary["Ж"].LetterPrefab!.GetComponent<LetterBuilder>()!.Build(set, fillBack);
            Assert.Equal(set.PaintColor, line.BrushColor!.Color);
            Assert.Equal(set.PaintColor, line.Progress!.SharedMaterial.Color);
            Assert.Equal(fillBack ? set.PaintColor : LetterTemplates.Untraced, line.Back!.SharedMaterial.Color);
            Assert.Equal(set.OutlineColor, line.Outline!.SharedMaterial.Color);
            // Each build must bring a new back material, so the one from the previous pass is kept
            // for comparison.
            Assert.NotSame(back, line.Back.SharedMaterial);
            back = line.Back.SharedMaterial;
        }
    }

    [Fact]
    public void The_colour_sets_hand_out_a_new_material_on_every_call()
    {
        var set = LetterColorSets.Create()[0];
        // Both arguments read the same property, so the check fails if a set keeps one material
        // and hands it out twice.
        Assert.NotSame(set.Progress, set.Progress);
        Assert.NotSame(set.Back, set.Back);
        Assert.NotSame(set.Outline, set.Outline);
    }

    [Fact]
    public void A_fast_double_tap_on_the_letter_says_it_once_and_punches_once_and_a_disabled_letter_ignores_taps()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        stage.Start("А");
        var voiced = new List<string>();
        session.Resolve<GalvorAudio>().PlayAudio += args => voiced.Add(args.Clip?.Name ?? "");
        session.StepSeconds(5f);
        var tap = session.Host.CreateObject("TappedLetter").AddComponent<LetterTap>();
        // The component is added by hand after the scene was set up, so its dependencies have to
        // be injected before Init.
        session.Host.FindObjectOfType<SceneContext>()!.Container.Inject(tap);
        tap.Init("А");
        voiced.Clear();

        // Init alone does not make the letter tappable; until Enable is called a tap gives no
        // sound.
        tap.OnPointerDown(new PointerEventData());
        Assert.Empty(voiced);

        tap.Enable();
        tap.OnPointerDown(new PointerEventData());
        // One frame passes between the taps, so the second lands while the first still blocks the
        // letter.
        session.Step();
        tap.OnPointerDown(new PointerEventData());
        Assert.True(tap.Blocked);
        Assert.Single(voiced);

        session.StepSeconds(0.6f);
        Assert.False(tap.Blocked);
        // A scale of exactly one shows that the punch ended cleanly and that the second tap added
        // nothing to it.
        Assert.Equal(Vector3.One, tap.Transform.LocalScale);
    }
}
