/*
 * Checks that a place and a letter each find the picture for their form in their own list of
 * sprite settings. A piece is built with a child picture showing "tile", its setter is constructed
 * with the provider, and Init on the piece then supplies the form. The address on the picture is
 * read after one step of the host.
 */
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class FormSetterTests : IDisposable
{
    /// <summary>
    /// The two lists name the forms in opposite order, so choosing by position would show a wrong
    /// picture. Their colour is None while the pieces are green, so the form alone has to decide.
    /// </summary>
    private static readonly DragSymbolSettings s_settings = new([ColorEnum.Green], [FormEnum.Star, FormEnum.Heart])
    {
        InsertingFormSpriteSettings = [new(ColorEnum.None, FormEnum.Star, "letter_star"), new(ColorEnum.None, FormEnum.Heart, "letter_heart")],
        PlaceFormSpriteSettings = [new(ColorEnum.None, FormEnum.Heart, "place_heart"), new(ColorEnum.None, FormEnum.Star, "place_star")],
    };

    private readonly SkinStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true, FormEnum.Star, "place_star")]
    [InlineData(true, FormEnum.Heart, "place_heart")]
    [InlineData(false, FormEnum.Star, "letter_star")]
    [InlineData(false, FormEnum.Heart, "letter_heart")]
    // No picture for the form, or no form: the piece keeps the picture it was built with.
    [InlineData(true, FormEnum.Circle, "tile")]
    [InlineData(false, FormEnum.None, "tile")]
    public void A_place_and_a_letter_show_their_own_picture_of_their_form(bool place, FormEnum form, string shown)
    {
        var piece = _stage.Host.CreateObject("Piece");
        var picture = _stage.Host.CreateObject("Tile", piece.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        picture.AddComponent<ContentSprite>().Address = "tile";
        FormSetter setter = place ? piece.AddComponent<FormSetterPlace>() : piece.AddComponent<FormSetterInserting>();
        setter.SpriteRenderer = renderer;
        setter.Construct(new FormsProviderSimple(s_settings), _stage.Content);

        if (place)
        {
            piece.AddComponent<InsertingPlace>().Init(ColorEnum.Green, form, "А");
        }
        else
        {
            piece.AddComponent<DraggableItem>();
            piece.AddComponent<InsertingElement>().Init(ColorEnum.Green, form, "А");
        }

        _stage.Host.Step(SkinStage.Dt);
        // Collecting all ContentSprite components, rather than the first, makes the test fail if a
        // second one is added beside the old one.
        var pictures = new List<ContentSprite>();
        picture.GetComponents(pictures);
        Assert.Equal([shown], pictures.Select(p => p.Address));
    }
}
