namespace Galvor.Core.Asyncs;

/// <summary>What a <see cref="Ticker"/> passes to its handlers: nothing yet.</summary>
public sealed class TickerEventArgs
{
}
