namespace Galvor.Sheets;

public interface IWebLoader
{
    /// <summary>The text at the address; fails on a network error or an unsuccessful status.</summary>
    Task<string> Load(string url);
}
