/*
 * Exercises the list screen that turns an asset's records into item copies and advert views. Build
 * registers a small scene with a pool manager, the screen and its content path, starts it and
 * returns the screen; each test then calls OnShow and compares the children under content with the
 * records. SoundTile and SoundList are small concrete types that close the generic base classes.
 * In the assets used here an ID of -1 marks an advert slot.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class ItemSpawnUITests : IDisposable
{
    private readonly HeadlessHost host = new();

    public class SoundTile : Item<CarSoundData>
    {
        public override void OnInit(CarSoundData data)
        {
            this.data = data;
            // Taking the record's ID as Index lets a test read from listPrefabs which records
            // became items, and in what order.
            Index = data.ID;
        }
    }

    public class SoundList : ItemSpawnUI<SoundTile, CarSoundAsset, CarSoundData>;

    public void Dispose() => host.Dispose();

    private static CarSoundAsset Asset(params int[] ids) => new() { dataList = [.. ids.Select(id => new CarSoundData { ID = id })] };

    private SoundList Build(CarSoundAsset? asset, bool withNativeItem)
    {
        var tile = Node.CreateTemplate("SoundTile", ui: true);
        // The screen is expected to fill each tile's button field, so the template needs a button
        // that can be found.
        UiBuild.Button("Button", tile, default, default, null, () => { });
        tile.AddBehaviour<SoundTile>();
        var native = Node.CreateTemplate("NativeAd", ui: true).AddBehaviour<NativeAds>();
        // Assigned by the scene's builder, which runs within host.Start, so it may be used only
        // after that call.
        SoundList? screen = null;
        host.Runtime.Scenes.Register("Main", _ =>
        {
            new Node("PoolManager").AddBehaviour<PoolManager>();
            var node = Node.CreateUi("SoundList");
            node.AddBehaviour<FadeGroup>();
            var content = node;
            // Walks ContentPath one name at a time, making each node a child of the one before, so
            // that the whole path exists before the screen is added.
            foreach (var step in SoundList.ContentPath.Split('/')) content = Node.CreateUi(step, content);
            screen = node.AddBehaviour<SoundList>();
            screen.prefab = tile.GetBehaviour<SoundTile>();
            screen.nativeItem = withNativeItem ? native : null;
            screen.asset = asset;
        });
        host.Start("Main");
        return screen!;
    }

    /// <summary>
    /// Lists living children only, so an item that is destroyed but still attached does not blur
    /// the result.
    /// </summary>
    private static List<string> Children(SoundList screen) => [.. screen.content!.Children.Where(c => c.IsAlive).Select(c => c.Name)];

    [Fact]
    public void Records_become_items_and_native_slots_become_advert_views_in_list_order()
    {
        var screen = Build(Asset(0, -1, 1), withNativeItem: true);

        screen.OnShow();

        Assert.Equal(["SoundTile(Clone)", "NativeAd(Clone)", "SoundTile(Clone)"], Children(screen));
        Assert.Equal([0, 1], screen.listPrefabs.Select(t => t.Index));
        Assert.Single(screen.nativeAds);
        Assert.NotNull(screen.listPrefabs[0].button);
        Assert.Contains(Log.Entries, e => e.Message == "Reset content in SoundList");
    }

    [Fact]
    public void Without_an_advert_template_native_slots_are_skipped()
    {
        var screen = Build(Asset(0, -1, 1), withNativeItem: false);

        screen.OnShow();

        Assert.Equal(["SoundTile(Clone)", "SoundTile(Clone)"], Children(screen));
        Assert.Empty(screen.nativeAds);
    }

    [Fact]
    public void Showing_again_destroys_the_first_items_and_builds_a_new_set()
    {
        var screen = Build(Asset(0, -1, 1), withNativeItem: true);
        screen.OnShow();
        // The nodes are copied into a list of their own now, because the second OnShow empties and
        // refills both of the screen's lists.
        var first = screen.listPrefabs.Select(t => t.Node).Concat(screen.nativeAds.Select(n => n.Node)).ToList();

        screen.OnShow();
        host.Step();

        Assert.All(first, node => Assert.False(node.IsAlive));
        Assert.Equal(2, screen.listPrefabs.Count);
        Assert.All(screen.listPrefabs, t => Assert.True(t.IsAlive));
        Assert.Equal(3, Children(screen).Count);
    }

    [Fact]
    public void A_list_without_an_asset_reports_it_and_stays_empty()
    {
        var screen = Build(null, withNativeItem: true);

        screen.OnShow();

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "1 : sdnjkasndjknwd");
        Assert.Empty(Children(screen));
    }
}
