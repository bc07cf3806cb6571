namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>A sheet row that derives its in-memory fields from its cells once, right after it is read.</summary>
public interface IProcessable
{
    void Process();
}
