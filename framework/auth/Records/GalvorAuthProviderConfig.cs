using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Auth;

/// <summary>
/// The configuration of one sign-in provider: how its button looks and which provider it makes.
/// With <see cref="EnableEditorEmulateUser"/> set (development only) the provider is an emulated
/// one that signs <see cref="EditorEmulateUser"/> in.
/// </summary>
public abstract class GalvorAuthProviderConfig
{
    private Sprite? _icon;
    private string _title = "Provider";
    private Color _color = new(1f, 1f, 1f, 1f);
    private Color _textColor = new(0f, 0f, 0f, 1f);
    private bool _enableEditorEmulateUser;
    private UserAuthInfo _editorEmulateUser = new();

    public Sprite? Icon
    {
        get => _icon;
        set => _icon = value;
    }

    public string Title
    {
        get => _title;
        set => _title = value ?? string.Empty;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public Color TextColor
    {
        get => _textColor;
        set => _textColor = value;
    }

    public bool EnableEditorEmulateUser
    {
        get => _enableEditorEmulateUser;
        set => _enableEditorEmulateUser = value;
    }

    public UserAuthInfo EditorEmulateUser
    {
        get => _editorEmulateUser;
        set => _editorEmulateUser = value ?? new UserAuthInfo();
    }

    /// <summary>"Google" or "YandexId".</summary>
    public abstract string Name { get; }

    public IAuthProvider GetProvider() => _enableEditorEmulateUser ? new EditorAuthProvider(_editorEmulateUser) : OnGetProvider();

    public abstract IAuthProvider OnGetProvider();
}
