namespace Tumbli.Engine.Animation;

/// <summary>
/// What an animator reports about a state of one layer. <see cref="NormalizedTime"/> counts passes:
/// 0 at the start, 1 at the end of the first pass, 2.5 halfway through the third pass of a looping
/// state (a state that does not loop goes on counting past 1 while it holds its end). The default
/// value, with hashes 0, means "no state".
/// </summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether <paramref name="name"/> is the state's short name or its "layer.state" path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == FullPathHash || hash == ShortNameHash;
    }
}
