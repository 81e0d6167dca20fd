/*
 * Checks that each cosplay sample's icon was drawn with the skins its items resolve to. Slot turns
 * an item's type into the asset table that holds it, the test asks that table for the skin name
 * velmora wears, and the result is compared with the space-separated names in the data-outfit
 * attribute of the icon's SVG. Both sides are sorted ordinally first, so order does not matter but
 * a missing, extra or repeated skin does.
 */
using System.Xml.Linq;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Art;

/// <summary>A sample's icon is the outfit the player is asked to copy: the skins the icon was drawn
/// with are the skins its items put on the body the result screen dresses.</summary>
public class CosplayIconTests
{
    private static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    private static EquipmentAsset Slot(EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => Catalogue.Get<HairAsset>()!,
        EquipmentTypeEnum.Shirt => Catalogue.Get<ShirtAsset>()!,
        EquipmentTypeEnum.Skirt => Catalogue.Get<SkirtAsset>()!,
        EquipmentTypeEnum.Accessory => Catalogue.Get<AccessoryAsset>()!,
        EquipmentTypeEnum.Shoe => Catalogue.Get<ShoeAsset>()!,
        EquipmentTypeEnum.Face => Catalogue.Get<FaceAsset>()!,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    [Fact]
    public void Every_sample_icon_draws_the_samples_own_items()
    {
        var samples = Catalogue.Get<CosplayAsset>()!.dataList;
        Assert.NotEmpty(samples);
        Assert.All(samples, sample =>
        {
            // An item without data, or without a skin for this character, becomes a text such as
            // "no Hair 4", so it stays in the list and appears in the mismatch instead of dropping
            // out.
            var wanted = sample.ItemList
                .Select(i => Slot(i.Type).GetData(i.Index, SpecialTypeEnum.girl)?.GetSkinName(CharacterEnum.velmora) ?? $"no {i.Type} {i.Index}")
                .Order(StringComparer.Ordinal).ToList();
            var svg = XDocument.Load(Path.Combine(GameBootstrap.ContentFolder, "art", sample.Icon + ".svg"));
            var drawn = svg.Descendants().Select(e => (string?)e.Attribute("data-outfit")).FirstOrDefault(a => a != null);
            Assert.True(drawn != null, $"sample {sample.Index}: {sample.Icon} records no outfit");
            Assert.Equal(wanted, drawn!.Split(' ').Order(StringComparer.Ordinal).ToList());
        });
    }
}
