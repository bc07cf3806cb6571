namespace Galvor.Core.CrossPromo;

/// <summary>The rows of one comma-separated sheet, in sheet order.</summary>
public interface ICrossPromoParser<T>
{
    T[] Parse(string textData);
}
