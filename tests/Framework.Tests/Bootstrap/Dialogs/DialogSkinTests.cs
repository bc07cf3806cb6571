/*
 * Checks how DialogSkin.Of chooses the panel for dialogs: the picture in the given content folder
 * if it can be read, otherwise a drawn panel plus a log warning. Each case first copies the
 * shipped picture, whole or cut, into its own temporary folder, then builds the skin and reads
 * both the skin and the host's log. The write has to come before Of, which is handed only the
 * folder's path.
 */
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Framework.Tests.Core;
using RepoPaths = Galvor.Framework.Tests.Support.RepoPaths;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The dialogs' panel picture: drawn from the content folder when it can be, else the drawn fallback, never a stop.</summary>
public sealed class DialogSkinTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _content = new();

    public void Dispose()
    {
        _world.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_shipped_panel_picture_is_drawn()
    {
        _content.Write(DialogSkin.PanelPicture, File.ReadAllBytes(Path.Combine(RepoPaths.Content, DialogSkin.PanelPicture)));

        Assert.True(DialogSkin.Of(_world.Host, _content.Path).PanelFromPicture);
        Assert.Empty(_world.Host.Log.Entries);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.0)]
    public void A_cut_short_panel_picture_gives_the_drawn_panel_and_one_warning_naming_it(double kept)
    {
        // The cast rounds down, so a 1001-byte picture at 0.5 keeps 500 bytes, and 0.0 leaves a
        // file that exists but is empty.
        var shipped = File.ReadAllBytes(Path.Combine(RepoPaths.Content, DialogSkin.PanelPicture));
        var picture = _content.Write(DialogSkin.PanelPicture, shipped[..(int)(shipped.Length * kept)]);

        var skin = DialogSkin.Of(_world.Host, _content.Path);

        Assert.False(skin.PanelFromPicture);
        Assert.NotNull(skin.Panel);
        var warning = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"'{picture}'", warning.Message, StringComparison.Ordinal);
    }
}
