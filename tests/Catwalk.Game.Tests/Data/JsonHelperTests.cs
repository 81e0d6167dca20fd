/*
 * Checks that JsonHelper writes a list or array as an object with one key, Items, reads that
 * wrapper back, gives an empty result when there are no items, and lets a parse error reach the
 * caller.
 */
using System.Text.Json;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class JsonHelperTests
{
    [Fact]
    public void AListIsWrappedInItems()
    {
        // The second click sets idTime, yet its 1 is expected under _idTime, so the property has
        // to write through to the stored field.
        var notes = new List<InforClick> { new() { _idTime = 0.5f, _longTime = 0.25f }, new() { idTime = 1f } };

        Assert.Equal("{\"Items\":[{\"_idTime\":0.5,\"_longTime\":0.25},{\"_idTime\":1,\"_longTime\":0}]}", JsonHelper.ToJson(notes));
        Assert.Equal(JsonHelper.ToJson(notes), JsonHelper.ToJson(notes.ToArray()));
    }

    [Fact]
    public void TheWrapperReadsBack()
    {
        var records = new[] { new RankRewardDataItem { Index = 1, RankRequire = 900 }, new RankRewardDataItem { Index = 2, Claimed = true } };

        var back = JsonHelper.FromJson<RankRewardDataItem>(JsonHelper.ToJson(records));

        Assert.Equal(records.Select(r => (r.Index, r.RankRequire, r.Claimed)), back.Select(r => (r.Index, r.RankRequire, r.Claimed)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Items\":null}")]
    [InlineData("null")]
    public void AWrapperWithoutItemsGivesNone(string json)
    {
        // The text null parses to no wrapper object at all, so both that and a missing list must
        // end as empty.
        Assert.Empty(JsonHelper.FromJson<InforClick>(json));
    }

    [Fact]
    public void MalformedTextThrowsForTheCallerToHandle()
    {
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<InforClick>("{\"Items\":[{"));
    }
}
