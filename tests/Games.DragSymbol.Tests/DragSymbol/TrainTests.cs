/*
 * Checks the train's appearance against the clock, and the choice of a content pack by word
 * length. The test lays out four letters and a smoke puff at known distances, starts AnimateAppear
 * and steps the host by hand, noting when each letter becomes active and when ItemMoved is called.
 * The expected times follow from those distances.
 */
using System.Numerics;
using EduTumbli.EduGames.DragSymbol;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class TrainTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly PiecesStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private float Time => _stage.Host.Time.Time;

    [Fact]
    public void Four_wagons_come_last_first_each_when_its_puff_arrives_and_the_letters_can_be_dragged_from_three_and_a_half_seconds()
    {
        var elements = _stage.Elements(4);
        for (var i = 0; i < 4; i++)
        {
            // With the smoke starting at x = −10, letter i is 10 + 2i units away. The scale of 2
            // lets the later check see that the animation brings it to 1.
            elements[i].Transform.Position = new Vector3(2f * i, 0f, 0f);
            elements[i].Transform.LocalScale = new Vector3(2f, 2f, 1f);
        }

        var smoke = _stage.Host.CreateObject("Smoke").AddComponent<MovingSmoke>();
        smoke.Transform.Position = new Vector3(-10f, 0f, 0f);
        smoke.SceneObject.SetActive(false);
        var idling = _stage.Host.CreateObject("IdlingSmoke");
        idling.SetActive(false);
        var train = _stage.Host.CreateObject("Train").AddComponent<TrainAnimationController>();
        (train.MovingSmoke, train.IdlingSmoke) = (smoke, idling);
        var start = Time;
        var moves = new List<float>();
        train.ItemMoved = () => moves.Add(Time - start);
        var shown = new float?[4];

        var appear = train.AnimateAppear(elements);
        // The six-second limit ends the loop if the promise never completes; the time check below
        // then fails.
        while (!appear.GetAwaiter().IsCompleted && Time - start < 6f)
        {
            _stage.Host.Step(Dt);
            for (var i = 0; i < 4; i++)
            {
                // Keeps the first moment the letter was seen active; later frames do not overwrite
                // it.
                shown[i] ??= elements[i].SceneObject.ActiveSelf ? Time - start : null;
            }
        }

        // Puff i (from the last element) sets off at 0.5 i, waits 0.5 s and flies 10 + 2 x units at 20 a second; within a frame.
        float[] arrivals = [.. Enumerable.Range(0, 4).Select(i => (0.5f * (3 - i)) + 0.5f + ((10f + (2f * i)) / 20f))];
        // The last letter comes at 0 + 0.5 + 16 / 20 = 1.3 s, the first at 1.5 + 0.5 + 10 / 20 =
        // 2.5 s.
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(shown[i]!.Value, arrivals[i] - Dt - 0.01f, arrivals[i] + Dt + 0.01f));
        // Times are rounded to whole frames of 1/20 s. The moves fall where each puff's wait ends,
        // not where it arrives.
        Assert.Equal([0.5f, 1f, 1.5f, 2f], moves.Select(t => MathF.Round(t * 20f) / 20f));
        Assert.InRange(Time - start, 3.5f - 0.01f, 3.5f + Dt + 0.01f);
        Assert.True(idling.ActiveSelf);
        // One more second lets the animations still running after the promise finish before scales
        // and puffs are checked.
        _stage.Host.RunFrames(20, Dt);
        Assert.All(elements, e => Assert.Equal(Vector3.One, e.Transform.LocalScale));
        var puffs = new List<MovingSmoke>();
        _stage.Host.FindObjectsOfType(puffs, includeInactive: true);
        // Only the template is left, so the flying copies are gone. The search includes inactive
        // objects because the template is inactive.
        Assert.Equal([smoke], puffs);
    }

    /// <summary>
    /// The expected index is the letter count minus 3 when such a pack exists, otherwise 0: six
    /// letters give 3 with four packs, but 0 with three.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 0)]
    [InlineData(6, 4, 3)]
    [InlineData(2, 4, 0)]
    [InlineData(7, 4, 0)]
    public void The_pack_is_chosen_by_letter_count_with_the_first_pack_for_any_other_length(int letters, int packs, int expected) =>
        Assert.Equal(expected, DragSymbolContentPack.IndexFor(letters, packs));
}
