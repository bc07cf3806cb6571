namespace Galvor.Analytics;

public interface IUserIdResponse
{
    /// <summary>The adapter's user id, or the empty text (logged) when it gave none.</summary>
    string GetUserIdByAdapter(string adapterName);
}
