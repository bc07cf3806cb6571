namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>Moves a client a share of the remaining distance to its target each step and snaps it on once close.</summary>
public sealed class LerpEntry<T> : LerpEntry
{
    public readonly LerpConfig config;
    private readonly ILerpClient<T> _client;
    private readonly ILerpClient<T> _target;
    private readonly ILerpFunction<T> _lerpFunction;

    public LerpEntry(ILerpClient<T> client, ILerpClient<T> target, LerpConfig config)
        : base(client)
    {
        _lerpFunction = LerpFunctionFactory.GetLerpFunction<T>();
        _client = client;
        _target = target;
        this.config = config;
    }

    public ILerpClient<T> client => _client;

    public ILerpClient<T> target => _target;

    public override void Update(float dt)
    {
        if (!enabled)
        {
            return;
        }

        var goal = _target.lerpPosition;
        var next = _lerpFunction.Lerp(_client.lerpPosition, goal, Math.Clamp(config.k * dt, 0f, 1f));
        var equal = _lerpFunction.IsEqual(next, goal, config.eps);
        if (equal && !isEqual)
        {
            ReportEqual();
        }

        if (equal)
        {
            next = goal;
        }

        isEqual = equal;
        _client.lerpPosition = next;
    }

    /// <summary>Tells the client, when it wants to hear of failures.</summary>
    public override void ReportException() => (_client as ILerpClientReportException)?.ReportException();

    /// <summary>Puts the client onto the target at once.</summary>
    public void Apply() => _client.lerpPosition = _target.lerpPosition;
}
