/*
 * Starts one loop that punches a batch of randomly drawn stars, waits, and repeats until the
 * object is destroyed.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A sky whose stars twinkle: every pause a few stars, picked at random, swell and settle together.</summary>
public sealed class StarSky : Behaviour
{
    public List<Transform> Stars { get; set; } = [];

    public int StarsPerCount { get; set; } = 3;

    public float Punch { get; set; } = 0.3f;

    public int Vibrato { get; set; } = 3;

    /// <summary>
    /// Counted from the start of a batch; at 2 against a ScaleTime of 0.5 the stars settle well
    /// before the next.
    /// </summary>
    public float Pause { get; set; } = 2f;

    public float ScaleTime { get; set; } = 0.5f;

    protected override void OnStart() => SceneObject.Promise(ScaleStars, PromiseMode.Single);

    private async Promise ScaleStars()
    {
        while (!IsDestroyed)
        {
            // With no stars the batch is skipped but the loop goes on, so stars added later still
            // twinkle.
            for (var i = 0; i < StarsPerCount && Stars.Count > 0; i++)
            {
                // Draws are independent, so one star can come up twice and fewer than
                // StarsPerCount may twinkle.
                _ = Stars[EngineRandom.Range(0, Stars.Count)].DoPunchScale(Vector3.One * Punch, ScaleTime, Vibrato, 1f);
            }

            await Timeline.Delay(Pause);
        }
    }
}
