/*
 * Loads the content catalogue from its JSON files and checks both the shipped data and how the
 * loader deals with faults. Tests of the shipped data read the shipped folder and compare it with
 * the enums, the sound library and the art catalogue. Tests of faults damage a temporary copy,
 * load it and read the loader's complaints from the log. The exact error counts depend on a log
 * that holds only the current test's entries.
 */
using System.Text.Json.Nodes;
using Redline.Assets.Sound;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Data;

public class ContentCatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Each test has its own copy, filled by the constructor and deleted in Dispose, so a test can
    /// break or remove files without touching the shipped ones.
    /// </summary>
    private readonly string copy = Directory.CreateTempSubdirectory("redline-content-").FullName;

    public ContentCatalogueTests() => CopyShipped(copy);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(copy, recursive: true);
    }

    /// <summary>
    /// Fails on none as well as on two, so fetching an asset also checks that the catalogue holds
    /// exactly one of its kind.
    /// </summary>
    private static T Asset<T>(List<GameAsset> assets) where T : GameAsset => Assert.Single(assets.OfType<T>());

    /// <summary>
    /// Read from the log anew each time it is enumerated, so a call after a load includes what that
    /// load reported. Warnings are not counted.
    /// </summary>
    private static IEnumerable<string> Errors() => Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    [Fact]
    public void The_shipped_catalogue_loads_without_a_complaint()
    {
        var assets = ContentCatalogue.Load(ContentCatalogue.ShippedDirectory);

        Assert.Empty(Errors());
        // Cars, colours, categories and the dashboard make four. The sound lists hang under their
        // categories and are not assets of their own here.
        Assert.Equal(4, assets.Count);
        Assert.True(Asset<ColorAsset>(assets).GetListColors().Count >= 8);
    }

    [Fact]
    public void The_cars_come_in_id_order_with_their_own_clips_which_the_sound_library_makes()
    {
        var cars = Asset<CarAsset>(ContentCatalogue.Load(ContentCatalogue.ShippedDirectory));

        // The enum's values come in ascending order, so this demands one car for each CarType,
        // sorted by id, with no gap or duplicate.
        Assert.Equal(Enum.GetValues<CarType>(), cars.ListCars.Select(c => c.id));
        Assert.Equal([CarType.Bolide, CarType.Camaro, CarType.Laferarri], cars.ListCars.Where(c => c.isUnlocked).Select(c => c.id));
        foreach (var car in cars.ListCars)
        {
            // References carry the id padded to two digits: id 3 becomes "03", giving
            // car/03-review and car03-idle-loop.
            var nn = ((int)car.id).ToString("00");
            Assert.Equal($"car/{nn}-review", car.spriteCarReviewGarage!.Id);
            Assert.Equal(($"model/{nn}", $"wheel/{nn}"), (car.goModelCar!.Id, car.goSteering!.Id));
            string[] clips = [car.soundStart!.Id, car.soundLoopStart!.Id, car.soundSpeedUp!.Id, car.soundHorn!.Id];
            Assert.Equal([$"car{nn}-start", $"car{nn}-idle-loop", $"car{nn}-speedup-loop", $"car{nn}-horn"], clips);
            Assert.All(clips, id => Assert.True(SoundLibrary.Contains(id), id));
            // NotEmpty treats each string as a sequence of characters, so a text of length zero
            // fails.
            Assert.All(new[] { car.info.carName, car.info.Manufacturer, car.info.Production, car.info.Class, car.info.Engine }, Assert.NotEmpty);
        }
    }

    [Fact]
    public void Every_car_hands_out_its_model_and_a_steering_wheel_showing_its_own_wheel_picture()
    {
        var cars = Asset<CarAsset>(ContentCatalogue.Load(ContentCatalogue.ShippedDirectory));

        foreach (var car in cars.ListCars)
        {
            // Reading Value is what resolves a reference. One that cannot be resolved reads as
            // null and is logged, which is why the log is checked after the loop.
            Assert.NotNull(car.goModelCar!.Value);
            var steering = Assert.IsType<Node>(car.goSteering!.Value);
            Assert.Equal(Redline.Assets.SteeringWheels.Name((int)car.id), steering.GetBehaviour<Image>()!.SpriteName);
            // A hub that is the horn carries the horn push over it.
            Assert.Equal(Redline.Assets.SteeringWheels.HasHornHub((int)car.id), steering.GetBehaviour<SteeringBolide>() is not null);
        }
        // Stricter than Errors(), as warnings fail the test too.
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_category_appears_once_with_its_sounds_numbered_in_list_order()
    {
        var categories = Asset<CategoryAsset>(ContentCatalogue.Load(ContentCatalogue.ShippedDirectory));

        var kinds = categories.dataList.Where(c => c.categoryType != CategoryType.NATIVE).Select(c => c.CarCategory);
        Assert.Equal(Enum.GetValues<CarCategory>(), kinds);
        Assert.Contains(categories.dataList, c => c.categoryType == CategoryType.NATIVE);
        // An entry's ID is its position in the list, and native entries take up a position as
        // well.
        Assert.Equal(Enumerable.Range(0, categories.dataList.Count), categories.dataList.Select(c => c.ID));
        foreach (var category in categories.dataList.Where(c => c.categoryType != CategoryType.NATIVE))
        {
            var list = category.CarSoundAsset!.dataList;
            var sounds = list.Where(s => s.ID != SoundData.NativeSlot).ToList();
            Assert.True(sounds.Count >= 6, category.CarCategoryName);
            // Clip numbers start at 1 and skip native slots, while an ID is the index in the full
            // list. A police list of sound, native slot, sound has the clips Police-1 and
            // Police-2, but the IDs 0 and 2.
            Assert.Equal(sounds.Select((_, n) => $"{category.CarCategory}-{n + 1}"), sounds.Select(s => s.CarSound!.Id));
            // An ID outside the list fails the test as well, since the indexing throws.
            Assert.All(list, s => Assert.True(s.ID == SoundData.NativeSlot || list[s.ID] == s, $"{s.CarSound} is not at its ID"));
            Assert.Equal(sounds.Count, sounds.Select(s => s.CarSoundName).Distinct().Count());
            // What the list says is what the board plays.
            var board = Redline.Assets.Sound.BoardSounds.Categories.Single(c => c.Name == category.CarCategory.ToString());
            Assert.Equal(board.Sounds.Select(b => b.Title), sounds.Select(s => s.CarSoundName));
        }
    }

    [Fact]
    public void Every_picture_the_shipped_catalogue_names_is_drawn()
    {
        var assets = ContentCatalogue.Load(ContentCatalogue.ShippedDirectory);
        var categories = Asset<CategoryAsset>(assets).dataList.Where(c => c.categoryType != CategoryType.NATIVE).ToList();

        var dashboard = Asset<CarBaseAsset>(assets);
        // Gathers the ids of all pictures that the cars, the dashboard, the categories and their
        // sounds refer to. A missing reference stays in the list as null, so that the check below
        // fails on it instead of passing over it.
        var named = Asset<CarAsset>(assets).ListCars.Select(c => c.spriteCarReviewGarage)
            .Concat([dashboard.keyOn, dashboard.keyOff, dashboard.engineOn, dashboard.engineOff,
                dashboard.flashOn, dashboard.flashOff, dashboard.warningOn, dashboard.warningOff])
            .Concat(categories.Select(c => c.CarCategoryImage))
            .Concat(categories.SelectMany(c => c.CarSoundAsset!.dataList.Where(s => s.ID != SoundData.NativeSlot).Select(s => s.CarSoundImage)))
            .Select(picture => picture?.Id)
            .ToList();
        Assert.All(named, id => Assert.True(id is not null && Redline.Assets.ArtCatalogue.Contains(id), $"'{id}' is named but not drawn"));
    }

    /// <summary>
    /// Each edit changes the parsed file in place and must cost exactly one counted record.
    /// Dropping a category would take its sounds out of the count too, so the row that breaks a
    /// category has to pick an entry without a sound list. The report is matched as part of a
    /// message, so it may stop before the message ends.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> BrokenEntries => new()
    {
        // the file, the designers' slip, and the report naming the file and the field
        { "cars.json", j => j["ListCars"]![3]!["info"]!.AsObject().Remove("Engine"), "cars.json: ListCars[3].info.Engine: missing" },
        { "cars.json", j => j["ListCars"]![1]!["id"] = "one", "cars.json: ListCars[1].id: expected a whole number" },
        { "cars.json", j => j["ListCars"]![4]!["id"] = 2, "cars.json: ListCars[4].id: 2 is already the id of ListCars[2]" },
        { "cars.json", j => j["ListCars"]![6]!["isUnlocked"] = "yes", "cars.json: ListCars[6].isUnlocked: expected true or false" },
        { "colors.json", j => j["ListColors"]![0] = "red", "colors.json: ListColors[0]: 'red' is not a colour" },
        { "categories.json", j => j["dataList"]![2]!["categoryType"] = "ADVERT", "categories.json: dataList[2].categoryType: 'ADVERT' is not one of" },
        { "sounds/CarHorn.json", j => j["dataList"]![2]!["ID"] = 5, "CarHorn.json: dataList[2].ID: only -1" },
        { "sounds/Police.json", j => j["dataList"]![0]!.AsObject().Remove("CarSoundName"), "Police.json: dataList[0].CarSoundName: missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void A_broken_entry_is_reported_with_file_and_field_and_only_it_is_left_out(string file, Action<JsonNode> slip, string report)
    {
        // Counted on the intact copy, before the slip is written, so the two totals differ only by
        // what the slip costs.
        var before = Count(ContentCatalogue.Load(copy));
        var path = Path.Combine(copy, file);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        slip(json);
        File.WriteAllText(path, json.ToJsonString());

        var after = Count(ContentCatalogue.Load(copy));

        Assert.Contains(Errors(), e => e.Contains(report));
        // Exactly one error in all: the intact load adds none, and one slip must not set off
        // further complaints.
        Assert.Single(Errors());
        Assert.Equal(before - 1, after);
    }

    [Fact]
    public void A_file_that_is_not_json_loses_only_its_own_asset()
    {
        // The text breaks off inside the array, so the parser fails on the whole file and no
        // single record can be saved from it.
        File.WriteAllText(Path.Combine(copy, "cars.json"), "{ \"ListCars\": [ ");

        var assets = ContentCatalogue.Load(copy);

        Assert.Contains(Errors(), e => e.Contains("cars.json: not JSON"));
        Assert.Empty(assets.OfType<CarAsset>());
        // Three of the four assets remain.
        Assert.Equal(3, assets.Count);
    }

    [Fact]
    public void A_category_whose_sounds_cannot_be_read_is_left_out()
    {
        // The sound list is a separate file, but the fault is reported at the category that refers
        // to it, and the whole category goes, not just its sounds.
        File.WriteAllText(Path.Combine(copy, "sounds", "Ambulance.json"), "{ \"dataList\": [ ");

        var categories = Asset<CategoryAsset>(ContentCatalogue.Load(copy));

        Assert.Contains(Errors(), e => e.Contains("dataList[0].CarCategory: its sounds, sounds/Ambulance.json, could not be read"));
        Assert.DoesNotContain(categories.dataList, c => c.categoryType != CategoryType.NATIVE && c.CarCategory == CarCategory.Ambulance);
        // The shipped catalogue has one such entry for each CarCategory; with Ambulance gone,
        // seven are left.
        Assert.Equal(7, categories.dataList.Count(c => c.categoryType != CategoryType.NATIVE));
    }

    [Fact]
    public void A_missing_file_is_reported_and_the_rest_loads()
    {
        File.Delete(Path.Combine(copy, "colors.json"));

        var assets = ContentCatalogue.Load(copy);

        Assert.Contains(Errors(), e => e.Contains("colors.json: cannot be read"));
        Assert.Equal(3, assets.Count);
    }

    [Fact]
    public void A_sound_list_hands_out_the_first_record_of_an_id_and_none_for_an_unknown_one()
    {
        // Two records share ID 4, and the wanted one is not first in the list, so the lookup must
        // go by ID and stop at the first match.
        var first = new CarSoundData { ID = 4, CarSoundName = "first" };
        var asset = new CarSoundAsset { dataList = [new CarSoundData { ID = 1 }, first, new CarSoundData { ID = 4, CarSoundName = "second" }] };

        Assert.Same(first, asset.GetData(4));
        Assert.Null(asset.GetData(7));
    }

    [Fact]
    public void A_reference_to_art_not_made_yet_reads_as_none_and_is_reported_once()
    {
        // Two ways for art to be missing: here the lookup exists but throws for the id, while the
        // model below has no lookup at all. Both must read as null without an exception reaching
        // the caller.
        var picture = new AssetRef<string>("car/00-review", () => id => throw new KeyNotFoundException(id));
        var model = new AssetRef<string>("model/00", () => null);

        Assert.Null(picture.Value);
        // The second read is there for the log check: the failure must be reported once, not on
        // each read.
        Assert.Null(picture.Value);
        Assert.Null(model.Value);
        Assert.Single(Log.Entries, e => e.Message.StartsWith("'car/00-review' is not available"));
        Assert.Single(Log.Entries, e => e.Message.StartsWith("'model/00' is not available"));
    }

    /// <summary>Cars, colours, categories and sounds, counted together.</summary>
    private static int Count(List<GameAsset> assets) =>
        assets.OfType<CarAsset>().Sum(a => a.ListCars.Count)
        + assets.OfType<ColorAsset>().Sum(a => a.ListColors.Count)
        + assets.OfType<CategoryAsset>().Sum(a => a.dataList.Count + a.dataList.Sum(c => c.CarSoundAsset?.dataList.Count ?? 0));

    /// <summary>
    /// Keeps the folder layout, so sounds/Police.json lands in the target's own sounds folder,
    /// where the catalogue's relative references still find it. File.Copy throws if a file exists
    /// already, so the target has to start empty.
    /// </summary>
    private static void CopyShipped(string target)
    {
        foreach (var file in Directory.GetFiles(ContentCatalogue.ShippedDirectory, "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the shipped folder is what carries a subfolder over to the
            // copy.
            var to = Path.Combine(target, Path.GetRelativePath(ContentCatalogue.ShippedDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }
}
