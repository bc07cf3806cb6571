using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Project-asset operations of the authoring tools. In the app they are inert: loads give nothing
/// or empty lists, edits do nothing, and code shared with the tools relies on that (the scenario
/// run service finds no argument presets).
/// </summary>
public static class AssetsHelper
{
    public const string AssetsFolder = "Assets";

    /// <summary>The folder the asset paths are relative to: the content next to the program.</summary>
    public static string DataPath => Path.Combine(AppContext.BaseDirectory, "content").Replace('\\', '/');

    public static T? LoadAssetByGuid<T>(string guid)
        where T : class => null;

    public static T? LoadAssetAtPath<T>(string path)
        where T : class => null;

    public static List<T> LoadAssetsAtPath<T>(string path, string name) => [];

    public static List<T> LoadAssets<T>(string name) => [];

    public static T? LoadAsset<T>(string name)
        where T : class => LoadAssetsAtPath<T>("", name).FirstOrDefault();

    public static T? LoadTemplateOrCreate<T>(string path, Func<T> create)
        where T : class => null;

    public static T? LoadTemplateOrCreate<T>(string path, string variantTemplatePath)
        where T : class => null;

    public static T? LoadScriptableOrCreate<T>(string path)
        where T : class => null;

    public static void RemoveAsset(object asset)
    {
    }

    public static void UpdateTemplate(SceneObject template, Action<SceneObject> update)
    {
    }

    public static void RecordObject(object target, string operationName)
    {
    }

    public static void SetDirty(object target)
    {
    }

    public static void SaveAssetsAndRefresh()
    {
    }

    public static string GetAssetFileName(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return asset.Name;
    }

    public static string GetAssetFolderPath(object asset) => "";

    public static string SelectionPath() => "";

    public static bool SelectionIsFolder() => false;

    public static string OpenFolderPanel(string title, string folder, string defaultName) => "";

    public static string CombinePaths(params string[] parts) => AbsolutePathToAssetPath(string.Join(Path.DirectorySeparatorChar, parts));

    /// <summary>A path under <see cref="DataPath"/> as "Assets" and the rest; written with backslashes it is given forward slashes; any other path unchanged.</summary>
    public static string AbsolutePathToAssetPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var data = DataPath;
        if (path.StartsWith(data, StringComparison.Ordinal))
        {
            return AssetsFolder + path[data.Length..];
        }

        var backslashed = data.Replace('/', '\\');
        if (path.StartsWith(backslashed, StringComparison.Ordinal))
        {
            return (AssetsFolder + path[backslashed.Length..]).Replace('\\', '/');
        }

        return path;
    }
}
