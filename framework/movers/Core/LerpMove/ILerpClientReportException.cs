namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>A client that wants to hear when the owner of its entry reports a failure of the entry.</summary>
public interface ILerpClientReportException
{
    void ReportException();
}
