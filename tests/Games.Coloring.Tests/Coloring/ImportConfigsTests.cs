/*
 * Pins the values that the import's settings records start with, the names they give to files, and
 * the lookups by colour and by id. The tests build records directly and touch no real project
 * folder. A changed default can also change what the importer makes of a drawing, and so the
 * comparison with the shipped pictures in PictureConfigTests.
 */
using Galvor.Game.Coloring;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The import's records: their defaults, the file naming and the palette description's colour lookup.</summary>
public sealed class ImportConfigsTests
{
    [Fact]
    public void A_new_config_holds_one_white_decor_colour_and_no_ignore_colour()
    {
        var config = new GalvorColoringConfig();

        Assert.Equal([Color.White], config.DecorColors);
        Assert.Empty(config.IgnoreColors);
        Assert.Equal((3, 0.99f, 0.5f, 16, 128, 4), (config.GapLength, config.Product, config.Threshold, config.CollapsePaletteEps, config.MajorColorLimit, config.ExpandAreas));
    }

    [Fact]
    public void The_pipeline_and_the_picture_records_hold_their_defaults()
    {
        var pipeline = new GalvorColoringImportPipeline();
        Assert.Equal((32, 32, 32), (pipeline.Sdf.InsideDistance, pipeline.Sdf.OutsideDistance, pipeline.Sdf.PostProcessDistance));
        Assert.Equal(("{0}Asset.asset", "{0}Prefab.asset", ""), (pipeline.ColoringAssetConfigPattern, pipeline.ColoringPrefabConfigPattern, pipeline.NamePostfix));
        Assert.Equal((2, 2), (pipeline.Coloring.DownSampleRate, pipeline.Coloring.OutlineDownSampleRate));
        Assert.Equal("Imports/Minigames/Coloring/", pipeline.Import.ImportFolder);
        Assert.Null(pipeline.ColoringPrefab);

        var assets = new GalvorColoringAssetsConfig();
        Assert.Equal(("*.png", ""), (assets.ImagesRemovePattern, assets.ColoringName));
        Assert.Null(assets.MasterConfig);

        var prefab = new GalvorColoringPrefabConfig();
        Assert.Equal(("", 100f, 1f), (prefab.NamePostfix, prefab.PixelsPerUnit, prefab.ExpandPhysics));

        var names = new GalvorColoringNameConverter();
        Assert.Equal("{0}_g{1}_color{2}", names.NamingPattern);
        // A name that already has the form of the pattern comes back unchanged, Cyrillic letters
        // included.
        Assert.Equal("Арбуз_g1_color7", names.Rename("Арбуз_g1_color7"));

        Assert.Equal(
            ["_ColoringImportPipeline", "_ColoringAssetsConfig", "_ColoringPrefabConfig", "_ColoringNameConverter"],
            [GalvorColoringImportPipeline.DefaultAssetName, GalvorColoringAssetsConfig.DefaultAssetName, GalvorColoringPrefabConfig.DefaultAssetName, GalvorColoringNameConverter.DefaultAssetName]);
    }

    [Fact]
    public void Import_files_are_named_from_the_picture_and_its_numbers()
    {
        var import = new GalvorColoringImportConfig { ProjectFolder = "/project" };

        // The three numbers fill the same form as the converter's naming pattern, with the
        // extension added: 3, 1, 7 gives 3_g1_color7.png.
        Assert.Equal("3_g1_color7.png", import.FormatAreaName(3, 1, 7));
        Assert.Equal("color7", import.FormatColorName(7));
        // The import folder already ends in a slash, and Path.Combine adds no second one.
        Assert.Equal(Path.Combine("/project", "Imports/Minigames/Coloring/", "Cat", "CatPalette.png"), import.GetImportPalettePath("Cat"));
        Assert.EndsWith("CatFull.png", import.GetImportFullColorPath("Cat"), StringComparison.Ordinal);
        // A missing folder counts as having no pictures; listing it does not throw.
        Assert.Empty(new GalvorColoringImportConfig { ProjectFolder = "/no/such/folder" }.GetImportColoringNames());
    }

    [Fact]
    public void The_palette_finds_only_an_equal_colour_and_areas_are_found_by_id()
    {
        var palette = new GalvorColoringPalette { Colors = [new("red", Color.Red, false), new("white", Color.White, true)] };

        // Adding 1e-7 to 1 gives the next float above 1, so this alpha is not exactly white's and
        // is found only because the lookup allows for rounding. A difference of 0.01, as in the
        // next line, is too much and gives -1.
        Assert.Equal(1, palette[new Color(1f, 1f, 1f, 1f + 1e-7f)]);
        Assert.Equal(-1, palette[new Color(1f, 0.99f, 1f, 1f)]);
        Assert.True(palette.IsDecor(1));
        var areas = new GalvorColoringAreasConfig { Areas = [new GalvorColoringArea(4, 0, 1, "4_g0_color1.png", null)] };
        // The lookup goes by the area's own id and not by its place in the list: the only area
        // sits at place 0 but answers to 4, and an unknown id gives null.
        Assert.Null(areas.GetById(5));
        Assert.Equal("4_g0_color1.png", areas.GetById(4)!.Clone().FileName);
    }
}
