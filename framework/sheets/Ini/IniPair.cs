/*
 * Holds one key/value line; an empty value formats as the key alone.
 */
namespace Galvor.Sheets.Ini;

[Serializable]
public sealed class IniPair
{
    public string key;
    public string value;

    public IniPair(string key, string value)
    {
        this.key = key;
        this.value = value;
    }
}
