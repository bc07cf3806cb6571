/*
 * Puts a play on the stage: backdrop, scenery, actors and voice as scene objects, then the
 * timeline that moves them. Build makes the objects first and collects the actors' animators by
 * id, because Timeline binds its tracks to objects that already exist. Timeline walks through the
 * lines with one running time, so the lengths of the voice decide when everything else happens.
 * Object names such as "Body" and "Look" double as animation paths, so a renamed object needs its
 * path changed too. Costumes, hidden scenery and wind wait for cues, which the timeline sends by
 * name to TheatreCues on the director's object.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Rewards;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>
/// A play's scene: the stage with its backdrop and scenery, the actors with their bubbles, signs and
/// mouths, and the timeline that plays it, laid out from the play's lines and the lengths of their
/// voice: an actor walks in before its first line, the lines follow one another with a breath
/// between, each with its bubble, sign and mouth, and everyone hops a bow at the end.
/// </summary>
public static class TheatreScene
{
    /// <summary>
    /// The height of an actor's root. The walk and hop clips move the root only in x and lift the
    /// body instead, so the root stays at this height throughout.
    /// </summary>
    public const float GroundY = -2.3f;
    /// <summary>
    /// Length of the walk-in clip; the actor's first line is held back by this and a further 0.3 s.
    /// </summary>
    public const float WalkSeconds = 2.2f;
    /// <summary>
    /// Silence after a line, the last one included, so the bow starts 1.3 s after the voice ends.
    /// It must stay longer than the 0.8 s a bubble lingers, or two lines' bubbles would overlap.
    /// </summary>
    public const float Breath = 1.3f;
    /// <summary>
    /// Where the running time starts, in seconds. The first speaker has to walk in first, so the
    /// first voice is heard at 1 + 2.2 + 0.3 = 3.5 s.
    /// </summary>
    public const float FirstLine = 1f;
    /// <summary>
    /// Time kept for the bow. The single hop takes 0.6 s, so the actors stand for another 0.6 s
    /// before the tail begins.
    /// </summary>
    public const float BowSeconds = 1.2f;

    /// <summary>How long the picture holds after the bow, before the run ends 2 s before the timeline's end.</summary>
    public const float Tail = TheatreCutsceneScenario.FinishMinusTime + 0.6f;

    /// <summary>The cue that puts an actor's costume on is this and the actor's id.</summary>
    public const string CostumeOn = "costume.";

    /// <summary>The cue that takes every costume off and brings out what stood behind them.</summary>
    public const string CostumesOff = "costumes.off";

    /// <summary>The cue on which the wind drops.</summary>
    public const string WindOff = "wind.off";

    /// <summary>How far above its shadow an actor is when the shadow has gone.</summary>
    public const float ShadowGone = 1.3f;

    public static readonly Color Sky = new(0.62f, 0.86f, 1f, 1f);

    /// <summary>The child of an actor that hops and bobs; its shadow stays on the ground below it.</summary>
    private const string BodyPath = "Body";

    private const string Pictures = TheatrePlays.Pictures;

    /// <summary>
    /// Builds the whole scene for one play. Actor ids must be unique, because they key the
    /// animators, the costume cues and the tracks. The voice lines are only listed here; their
    /// sound comes with TheatreVoice.LoadAsync.
    /// </summary>
    public static void Build(Scene scene, TheatrePlay play, VoiceDurations voice)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(voice);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Sky);
        var stageObject = host.CreateObject("Stage");
        // Sorting order runs from back to front: backdrop -100, scenery from -89, passing scenery
        // from -49, leaves 5, actors from 10. New layers have to fit between these.
        ShellViews.Picture(host, "Backdrop", stageObject.Transform, play.Backdrop, 1920f, -100, 1920f);
        Opening(stageObject);
        var directorObject = host.CreateObject("Director");

        // The track of cues is left unbound: its signals come to the director's own object.
        var cues = directorObject.AddComponent<TheatreCues>();
        // Kept because the parts that appear after the costumes come off are hung under the same
        // root.
        var scenery = Scenery(host, play);
        Passing(host, play);
        if (play.Wind)
        {
            var wind = Wind(host);
            // The cue has a handler only in a play with wind, as there are no leaves to stop
            // otherwise.
            cues.Set(WindOff, wind.DisableWind);
        }

        var actors = new Dictionary<string, CharacterAnimator>(StringComparer.Ordinal);
        var hider = host.CreateObject("Costumes").AddComponent<CostumeHider>();
        for (var i = 0; i < play.Actors.Count; i++)
        {
            var actor = play.Actors[i];
            // Actors later in the list stand in front. The sorting group keeps an actor's own
            // parts together, so their small orders (-1 to 22) never mix with those of another
            // actor.
            actors[actor.Id] = Actor(host, actor, 10 + i);
            // An actor without a costume gets no cue and nothing for the hider to take off.
            if (actors[actor.Id].GetComponentInChildren<Costume>(includeInactive: true) is { } costume)
            {
                cues.Set(CostumeOn + actor.Id, costume.Show);
                hider.Costumes.Add(costume);
            }
        }

        foreach (var item in play.AfterCostumes)
        {
            // The count is the item's index, so the part must be added to the list before the next
            // one is made; otherwise two parts would share a sorting order.
            var part = Item(host, scenery.Transform, item, hider.ShowParts.Count);
            part.SetActive(false);
            hider.ShowParts.Add(part);
        }

        cues.Set(CostumesOff, hider.HideCostume);

        var voiceObject = host.CreateObject("Voice");
        var source = voiceObject.AddComponent<AudioSource>();
        var theatreVoice = voiceObject.AddComponent<TheatreVoice>();
        theatreVoice.Source = source;
        var director = directorObject.AddComponent<PlayableDirector>();
        // The timeline is bound to the voice component and not to the audio source, because its
        // clips are addresses that TheatreVoice turns into loaded sound.
        director.PlayableAsset = Timeline(play, voice, actors, director, theatreVoice);
        // Has to give the same addresses as the audio clips in Timeline: TheatreVoice finds a
        // loaded line by that exact text, and a mismatch would leave the line silent.
        theatreVoice.Lines = [.. play.Lines.Select((_, i) => voice.Address(play.LineKey(i)))];

        var scenario = stage.AddScenario<TheatreCutsceneScenario>();
        (scenario.Director, scenario.AudioSource, scenario.Voice) = (director, source, theatreVoice);
    }

    /// <summary>The play's timeline, its tracks bound to the actors and the voice.</summary>
    public static TimelineAsset Timeline(TheatrePlay play, VoiceDurations voice, IReadOnlyDictionary<string, CharacterAnimator> actors, PlayableDirector director, TheatreVoice theatreVoice)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(voice);
        ArgumentNullException.ThrowIfNull(actors);
        ArgumentNullException.ThrowIfNull(director);
        var timeline = new TimelineAsset(play.Id);
        var audio = timeline.CreateTrack<AudioTrack>("Voice");
        director.SetGenericBinding(audio, theatreVoice);
        var cues = timeline.CreateTrack<SignalTrack>("Cues");
        // One movement track per actor takes its walk, its jumps and its bow, so those clips must
        // follow one another in time.
        var moves = new Dictionary<string, AnimationTrack>(StringComparer.Ordinal);
        var signals = new Dictionary<string, SignalTrack>(StringComparer.Ordinal);
        foreach (var actor in play.Actors)
        {
            var character = actors[actor.Id];

            // Every actor waits off the stage until it walks in.
            var place = timeline.CreateTrack<PositionTrack>(actor.Id + " place");
            director.SetGenericBinding(place, character.Transform);
            // A short clip at time 0 is enough, since the position holds from the clip's start on.
            // It is over well before the first walk can start at 1 s.
            place.CreateClip(new PositionControlClip { Template = new PositionControlBehaviour { Position = new Vector3(actor.StartX, GroundY, 0f) } }, 0d, 0.05d);
            moves[actor.Id] = timeline.CreateTrack<AnimationTrack>(actor.Id + " moves");
            director.SetGenericBinding(moves[actor.Id], character.SceneObject);
            signals[actor.Id] = timeline.CreateTrack<SignalTrack>(actor.Id);
            director.SetGenericBinding(signals[actor.Id], character);
        }

        var onStage = new HashSet<string>(StringComparer.Ordinal);
        // The running time in seconds. With two actors and a 3 s line each: walk at 1, voice from
        // 3.5 to 6.5, second walk at 7.8, voice from 10.3 to 13.3, bow at 14.6.
        var now = (double)FirstLine;
        for (var i = 0; i < play.Lines.Count; i++)
        {
            var line = play.Lines[i];
            // Throws when a line names an actor the play does not have, so a mistyped id shows up
            // while the scene is built.
            var actor = play.Actors.First(a => a.Id == line.Actor);
            // Add is true only the first time an id comes, so an actor walks in once, before its
            // first line.
            if (onStage.Add(actor.Id))
            {
                moves[actor.Id].CreateClip(Walk(actor), now);
                now += WalkSeconds + 0.3d;
            }

            var key = play.LineKey(i);
            // This length sets the voice clip, the closing of the mouth, the hiding of the bubble
            // and the start of the next line, which keeps them together.
            var seconds = voice.Of(key, 3f);
            if (line.Cue is { } cue)
            {
                // Sent as the voice starts, after any walk-in, so a costume appears on an actor
                // already in its place.
                cues.AddMarker(new SignalMarker(cue, now));
            }

            audio.CreateClip(voice.Address(key), now, seconds);
            var track = signals[actor.Id];
            track.AddMarker(new FaceExpressionMarker { Time = now, ExpressionIndex = FaceExpressionType.SPEAKING });
            // The bubble stays 0.8 s past the voice and is gone half a second before the next line
            // starts.
            track.AddMarker(new BubbleMarker { Time = now, BubbleIndex = line.Bubble, HideDelay = seconds + 0.8f });
            if (line.Emotion is { } emotion)
            {
                // Comes a little after the bubble and stays at least 2 s, so a short line still
                // leaves time to see it: a 1 s line shows its sign from 0.4 to 2.4 s, a 3 s line
                // from 0.4 to 3.4 s.
                track.AddMarker(new EmotionMarker { Time = now + 0.4d, EmotionIndex = emotion, HideDelay = Math.Max(2f, seconds) });
            }

            // Ends the speaking mouth exactly with the voice; the line's closing face then stays
            // until this actor's next marker.
            track.AddMarker(new FaceExpressionMarker { Time = now + seconds, ExpressionIndex = line.After });
            if (line.Jump)
            {
                // Two hops take 1.2 s and end 1.4 s into the line. The track's next clip comes no
                // sooner than the voice's length plus 1.3 s, so a line of 0.1 s or more leaves
                // room.
                moves[actor.Id].CreateClip(Hop(actor, 2), now + 0.2d);
            }

            if (line.Proud)
            {
                // A track of its own for this line, bound to the actor's root, so that the bubble
                // and shadow grow along with the body while the voice lasts.
                var proud = timeline.CreateTrack<ScaleTrack>(actor.Id + " proud");
                director.SetGenericBinding(proud, actors[actor.Id].Transform);
                proud.CreateClip(new ScaleControlClip { Scale = new ScaleControlBehaviour { ConstrainedScale = 1.2f } }, now, seconds);
            }

            now += seconds + Breath;
        }

        // The time now stands one breath after the last voice, and all actors bow at that same
        // moment.
        foreach (var actor in play.Actors)
        {
            moves[actor.Id].CreateClip(Hop(actor, 1), now);
            signals[actor.Id].AddMarker(new FaceExpressionMarker { Time = now, ExpressionIndex = FaceExpressionType.HAPPY });
        }

        // Set outright, because the last clip ends only 0.6 s into the bow and the picture has to
        // hold longer. The run ends 1.8 s after the bow starts: 1.2 s of bow and 0.6 s of tail.
        timeline.FixedDuration = now + BowSeconds + Tail;
        return timeline;
    }

    /// <summary>
    /// Two curves together make the walk: the actor glides from its waiting place to its stage
    /// place, while the body alone bobs above the shadow.
    /// </summary>
    private static AnimationClip Walk(TheatreActor actor)
    {
        var clip = new AnimationClip(actor.Id + " walks in") { Length = WalkSeconds };
        clip.SetCurve<Transform>(string.Empty, "LocalPosition.x", AnimationCurve.EaseInOut(0f, actor.StartX, WalkSeconds, actor.StageX));
        var steps = new List<Keyframe>();
        // Nine keys 0.275 s apart, from 0 to 2.2 s. The small margin keeps the last key when the
        // added-up floats come out slightly over; without it the curve would end on a raised step,
        // with the body in the air.
        for (var t = 0f; t <= WalkSeconds + 0.001f; t += WalkSeconds / 8f)
        {
            // The count before adding is the key's index, so odd keys are up and even ones down:
            // four steps, starting and ending on the ground.
            steps.Add(new Keyframe(t, steps.Count % 2 == 1 ? 0.18f : 0f));
        }

        clip.SetCurve<Transform>(BodyPath, "LocalPosition.y", new AnimationCurve([.. steps]));
        return clip;
    }

    /// <summary>
    /// Each hop lasts 0.6 s and peaks at 0.7 halfway. Two hops give heights 0, 0.7, 0, 0.7, 0 at 0,
    /// 0.3, 0.6, 0.9 and 1.2 s. The peak is below ShadowGone, so the shadow shrinks but does not
    /// vanish.
    /// </summary>
    private static AnimationClip Hop(TheatreActor actor, int hops)
    {
        var length = 0.6f * hops;
        var clip = new AnimationClip(actor.Id + " hops") { Length = length };
        var keys = new List<Keyframe>();
        for (var i = 0; i < hops; i++)
        {
            keys.Add(new Keyframe(i * 0.6f, 0f));
            keys.Add(new Keyframe((i * 0.6f) + 0.3f, 0.7f));
        }

        // The loop writes only take-offs and peaks; this key brings the last hop back to the
        // ground.
        keys.Add(new Keyframe(length, 0f));
        clip.SetCurve<Transform>(string.Empty, "LocalPosition.x", AnimationCurve.Constant(0f, length, actor.StageX));
        clip.SetCurve<Transform>(BodyPath, "LocalPosition.y", new AnimationCurve([.. keys]));
        return clip;
    }

    /// <summary>The opening between the curtains: the actors and the scenery show only inside it, so they come in from behind the curtains.</summary>
    private static void Opening(SceneObject stage)
    {
        var opening = stage.Host.CreateObject("Opening", stage.Transform);
        var mask = opening.AddComponent<SpriteMask>();
        // The sprite arrives later, through the callback, so the mask has no picture yet when
        // Build goes on.
        TheatreSprite.Load(opening, Pictures + "stage_opening", sprite => mask.Sprite = sprite);
    }

    private static SceneObject Scenery(EngineHost host, TheatrePlay play)
    {
        var root = host.CreateObject("Scenery");
        var drift = root.AddComponent<ForestScroll>();
        (drift.ScrollSpeed, drift.MinY, drift.MaxY) = (0.35f, 0f, 8f);
        var i = 0;
        foreach (var item in play.Scenery)
        {
            var holder = Item(host, root.Transform, item, i++);
            // Only marked items are handed to the scroller; the rest of the scenery stands still.
            if (item.Drifts)
            {
                drift.Items.Add(holder.Transform);
            }
        }

        Masked(root, root.Transform);
        return root;
    }

    /// <summary>The scenery near the front that glides out to the left at the start, laid out so that it has gone by <see cref="TheatrePlay.PassingSeconds"/>.</summary>
    private static void Passing(EngineHost host, TheatrePlay play)
    {
        if (play.Passing.Count == 0)
        {
            return;
        }

        var root = host.CreateObject("Passing");
        for (var i = 0; i < play.Passing.Count; i++)
        {
            // Starting at 40 gives orders from -49 up, in front of the standing scenery as long as
            // that has no more than 40 items.
            Item(host, root.Transform, play.Passing[i], 40 + i);
        }

        var forest = root.AddComponent<ForestScroll>();
        (forest.ScrollSpeed, forest.Loop, forest.MinY, forest.MaxY, forest.LeftCornerX) = (-2.6f, false, -4f, 4f, -10.5f);
        (forest.ObjectName, forest.Time) = (play.PassingName, play.PassingSeconds);
        // Comes after the items are made and the speed, limits, name and time are all set.
        forest.Validate();
        Masked(root, root.Transform);
    }

    /// <summary>
    /// The holder carries the place and the picture hangs below it, so callers can move or hide the
    /// item through the holder alone.
    /// </summary>
    private static SceneObject Item(EngineHost host, Transform parent, TheatreScenery item, int index)
    {
        var holder = host.CreateObject(item.Name, parent);
        holder.Transform.Position = item.At;
        ShellViews.Picture(host, "Picture", holder.Transform, item.Picture, item.Pixels, -89 + index);
        return holder;
    }

    /// <summary>Leaves blown about the tree tops and down over the glade.</summary>
    private static Wind Wind(EngineHost host)
    {
        var wind = host.CreateObject("Wind").AddComponent<Wind>();
        // Kept to the middle of the stage: the leaves are not cut at the curtains.
        foreach (var (x, y) in new[] { (-3.8f, 1.8f), (4.4f, 1.6f) })
        {
            var leaves = host.CreateObject("Leaves", wind.Transform);
            leaves.Transform.Position = new Vector3(x, y, 0f);
            // Three leaves a second living at most 3.2 s make about ten in the air, so the limit
            // of 16 is not reached in steady wind.
            var system = leaves.AddComponent<ParticleSystem>();
            (system.Looping, system.RateOverTime, system.MaxParticles) = (true, 3f, 16);
            (system.Shape, system.ShapeBoxSize, system.GravityModifier) = (ParticleShape.Box, new Vector2(2f, 1.5f), 0.04f);
            (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(2.5f, 3.2f), new MinMaxFloat(0.2f, 0.6f), new MinMaxFloat(0.4f, 0.6f));
            system.ColorOverLifetime = Fade();
            Particles(leaves, Pictures + "wind_leaf", 5);
            // Wind.DisableWind reaches only the systems in this list, so leaves left out of it
            // would go on falling after the cue.
            wind.Particles.Add(system);
        }

        return wind;
    }

    /// <summary>
    /// Builds root, Body, Look and picture as a chain, so that separate movements do not write to
    /// the same transform: the timeline moves the root and lifts Body, and the body animator works
    /// on Look. Bubble, sign and shadow hang from the root and therefore do not hop; mouth and
    /// costume hang from Look and do.
    /// </summary>
    private static CharacterAnimator Actor(EngineHost host, TheatreActor actor, int order)
    {
        var root = host.CreateObject(actor.Id);
        root.Transform.Position = new Vector3(actor.StartX, GroundY, 0f);
        var group = root.AddComponent<SortingGroup>();
        group.SortingOrder = order;
        var body = host.CreateObject(BodyPath, root.Transform);
        var look = host.CreateObject("Look", body.Transform);
        var picture = ShellViews.Picture(host, "Picture", look.Transform, actor.Picture, actor.Size * 100f, 0);
        // Raised by half its size, so the picture stands on the root's ground line and is not
        // centred on it.
        picture.Transform.LocalPosition = new Vector3(0f, actor.Size / 2f, 0f);
        // An actor on the right half is mirrored. One exactly in the middle counts as left and
        // stays as drawn.
        var facing = actor.StageX > 0f ? -1f : 1f;
        if (facing < 0f)
        {
            picture.FlipX = true;
        }

        var character = root.AddComponent<CharacterAnimator>();
        character.SortingGroup = group;
        character.BodyAnimator = ShellAnimations.Attach(root, TheatreAnimations.Body(actor.Id, BodyPath + "/Look"), unscaled: false);
        character.FaceExpression = Mouth(host, look.Transform, actor);
        character.Bubble = Bubble(host, root.Transform, actor);
        character.Emotion = Emotion(host, root.Transform, actor);
        if (actor.Costume is { } dress)
        {
            Costume(host, look.Transform, actor, dress, facing);
        }

        Shadow(host, root.Transform, body.Transform, actor);
        Masked(root, root.Transform);

        // Each actor knows where its ground is.
        var ground = host.CreateObject("Ground", root.Transform);
        // Inactive while the renderer is added, so the setter is first switched on with its list
        // already filled.
        ground.SetActive(false);
        var setter = ground.AddComponent<CharacterMaterialSetter>();
        setter.Renderers.Add(picture);
        ground.SetActive(true);
        return character;
    }

    /// <summary>
    /// Shows the owner's pictures only inside the stage opening. Call it once those pictures exist,
    /// as the callers here do.
    /// </summary>
    private static void Masked(SceneObject owner, Transform character)
    {
        var mask = owner.AddComponent<CharacterMaskInteraction>();
        (mask.Character, mask.Interaction) = (character, SpriteMaskInteraction.VisibleInsideMask);
        mask.SetSpriteMask();
    }

    private static void Costume(EngineHost host, Transform look, TheatreActor actor, TheatreCostume dress, float facing)
    {
        var holder = host.CreateObject("Costume", look);
        // The costume's place is measured from the middle of the actor's picture and mirrored with
        // it. With size 3 and an offset of (0.2, 1), a right-hand actor wears it at (-0.2, 2.5).
        holder.Transform.LocalPosition = new Vector3(dress.At.X * facing, (actor.Size / 2f) + dress.At.Y, 0f);
        // Order 3 puts the costume over the mouth (2) and under the sparkles (4).
        var picture = ShellViews.Picture(host, "Picture", holder.Transform, dress.Picture, dress.Pixels, 3);
        picture.SceneObject.SetActive(false);
        // Set up while inactive, so that the puff does not go off as the scene is built.
        var sparkles = host.CreateObject("Sparkles", holder.Transform);
        sparkles.SetActive(false);
        var system = sparkles.AddComponent<ParticleSystem>();
        (system.Looping, system.PlayOnActivation, system.Duration, system.RateOverTime) = (false, false, 1f, 0f);
        (system.Shape, system.ShapeRadius) = (ParticleShape.Circle, 0.3f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.5f, 0.8f), new MinMaxFloat(1.5f, 3f), new MinMaxFloat(0.35f, 0.55f));
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        // With no steady rate, this burst of 14 is all a puff consists of.
        system.Bursts.Add(new ParticleBurst(0f, 14));
        Particles(sparkles, Pictures + "sparkle", 4);
        sparkles.SetActive(true);
        var costume = holder.AddComponent<Costume>();
        (costume.CostumeObject, costume.Particles) = (picture.SceneObject, system);
    }

    /// <summary>The actor's shadow on the ground, shrinking and fading as its body hops up.</summary>
    private static void Shadow(EngineHost host, Transform root, Transform body, TheatreActor actor)
    {
        var shadow = ShellViews.Picture(host, "Shadow", root, Pictures + "shadow", actor.Size * 80f, -1);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // Watches the body and not the root, because only the body's height changes in a hop.
        var fader = shadow.SceneObject.AddComponent<ShadowFader>();
        (fader.ViewTransform, fader.SpriteRenderer, fader.MaxDistance) = (body, shadow, ShadowGone);
        fader.TakeDefaults();
    }

    private static void Particles(SceneObject owner, string picture, int order)
    {
        var renderer = owner.AddComponent<ParticleRenderer>();
        renderer.SortingOrder = order;
        TheatreSprite.Load(owner, picture, sprite => renderer.Sprite = sprite);
    }

    /// <summary>In at the start of a life and out at its end.</summary>
    private static Gradient Fade() => new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));

    private static FaceExpression Mouth(EngineHost host, Transform parent, TheatreActor actor)
    {
        var mouth = host.CreateObject("Mouth", parent);
        mouth.Transform.LocalPosition = new Vector3(actor.Mouth.X, (actor.Size / 2f) + actor.Mouth.Y, 0f);
        // Names and mouth pictures are paired by index, so TheatrePlays.Mouths must follow the
        // order of the enum's values and have a picture for each. The same names become the child
        // objects and the animation's states.
        var names = Enum.GetNames<FaceExpressionType>();
        for (var i = 0; i < names.Length; i++)
        {
            // Only the first mouth shows at the start; otherwise all of them would lie on top of
            // one another.
            ShellViews.Picture(host, names[i], mouth.Transform, TheatrePlays.Mouths[i], actor.Size * 24f, 2).SceneObject.SetActive(i == 0);
        }

        var face = mouth.AddComponent<FaceExpression>();
        face.StateNames = names;
        face.MouthAnimator = ShellAnimations.Attach(mouth, TheatreAnimations.Mouth(actor.Id + " mouth", names, names), unscaled: false);
        return face;
    }

    private static Bubble Bubble(EngineHost host, Transform parent, TheatreActor actor)
    {
        // Bubbles lean towards the middle of the stage: an actor on the right has its bubble on
        // its left. Emotion takes the opposite side, which keeps the sign clear of the bubble.
        var side = actor.StageX > 0f ? -1f : 1f;
        var bubbleObject = host.CreateObject("Bubble", parent);
        bubbleObject.Transform.LocalPosition = new Vector3(side * 1.4f, actor.Size + 0.9f, 0f);
        var look = host.CreateObject("Look", bubbleObject.Transform);
        // Scaled to nothing, so the bubble is unseen until its animation shows it. The animation
        // finds this object by the name "Look".
        look.Transform.LocalScale = Vector3.Zero;
        var form = Picture(host, "Form", look.Transform, 230f, 20);
        var icon = Picture(host, "Icon", look.Transform, 130f, 21);
        if (side < 0f)
        {
            // Only the form is mirrored; the icon keeps its direction.
            form.Renderer!.FlipX = true;
        }

        var bubble = bubbleObject.AddComponent<Bubble>();
        (bubble.FormRenderer, bubble.IconRenderer) = (form, icon);
        (bubble.IconSprites, bubble.FormSprites) = (TheatrePlays.BubbleIcons, TheatrePlays.BubbleForms);
        bubble.IconPositions = [new(0f, 0.2f, 0f), new(0f, 0.25f, 0f), new(0f, 0.1f, 0f), new(0f, 0.15f, 0f), new(0f, 0.15f, 0f)];
        bubble.Animator = ShellAnimations.Attach(bubbleObject, TheatreAnimations.ShowHide("bubble", "Look"), unscaled: false);
        return bubble;
    }

    private static Emotion Emotion(EngineHost host, Transform parent, TheatreActor actor)
    {
        var side = actor.StageX > 0f ? 1f : -1f;
        var root = host.CreateObject("Emotion", parent);
        root.Transform.LocalPosition = new Vector3(side * 0.9f, actor.Size + 0.3f, 0f);
        var animators = new List<Animator>();
        // The index ties three things together: the enum's order, the picture in
        // TheatrePlays.Emotions and the place in EmotionAnimators. Reordering one of them alone
        // would show the wrong sign.
        foreach (var (name, i) in Enum.GetNames<EmotionType>().Select((n, i) => (n, i)))
        {
            var sign = host.CreateObject(name, root.Transform);
            var look = host.CreateObject("Look", sign.Transform);
            look.Transform.LocalScale = Vector3.Zero;
            Picture(host, "Picture", look.Transform, 90f, 22).Show(TheatrePlays.Emotions[i]);
            animators.Add(ShellAnimations.Attach(sign, TheatreAnimations.ShowHide(name, "Look"), unscaled: false));
        }

        var emotion = root.AddComponent<Emotion>();
        emotion.EmotionAnimators = animators;
        return emotion;
    }

    /// <summary>
    /// Makes an empty picture that is filled later, as for the bubble and the signs. The wanted
    /// pixel size becomes a scale relative to ShellViews.PictureSize, so a picture of that very
    /// size gets scale 1.
    /// </summary>
    private static RewardPicture Picture(EngineHost host, string name, Transform parent, float pixels, int order)
    {
        var picture = host.CreateObject(name, parent);
        picture.Transform.LocalScale = new Vector3(pixels / ShellViews.PictureSize, pixels / ShellViews.PictureSize, 1f);
        picture.AddComponent<SpriteRenderer>().SortingOrder = order;
        return picture.AddComponent<RewardPicture>();
    }
}
