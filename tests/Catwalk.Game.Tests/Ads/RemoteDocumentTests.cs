/*
 * Checks how a remote settings document becomes numbers. Parse is handed JSON text and a list it
 * fills with problems; it returns the accepted values by key, or null when the document is refused
 * whole. A refused value costs only its own entry. ToInt then turns an accepted double into a
 * whole number.
 */
using Catwalk.Game.Ads.Remote;

namespace Catwalk.Game.Tests.AdsTests;

public class RemoteDocumentTests
{
    /// <summary>
    /// Both ends of the range count as inside: 0 and 60 pass for time_load_startapp. A number in
    /// quotes or in exponent form is read as well.
    /// </summary>
    [Theory]
    [InlineData("""{"time_load_startapp": 0}""", "time_load_startapp", 0d)]
    [InlineData("""{"time_load_startapp": 60}""", "time_load_startapp", 60d)]
    [InlineData("""{"ads_interval_android": "45"}""", "ads_interval_android", 45d)]
    [InlineData("""{"appOpenAds": 1e0}""", "appOpenAds", 1d)]
    public void Values_inside_their_range_are_taken(string json, string key, double expected)
    {
        var problems = new List<string>();
        var values = RemoteConfigDocument.Parse(json, problems)!;
        Assert.Equal(expected, values[key]);
        Assert.Empty(problems);
    }

    /// <summary>
    /// Parse still returns a dictionary here, just an empty one. 1e400 is too large for a finite
    /// double, yet the message repeats it as written.
    /// </summary>
    [Theory]
    [InlineData("""{"appOpenAds": true}""", "expected a number")]
    [InlineData("""{"appOpenAds": 2}""", "outside")]
    [InlineData("""{"time_load_startapp": 60.5}""", "outside")]
    [InlineData("""{"ads_interval_android": "soon"}""", "expected a number")]
    [InlineData("""{"ads_interval_android": "NaN"}""", "expected a number")]
    [InlineData("""{"ads_interval_android": null}""", "expected a number")]
    [InlineData("""{"time_load_startapp": 1e400}""", "1e400 is outside")]
    [InlineData("""{"ads_interval_android": "-1e400"}""", "-1e400 is outside")]
    public void A_bad_value_is_refused_and_named(string json, string problem)
    {
        var problems = new List<string>();
        var values = RemoteConfigDocument.Parse(json, problems)!;
        Assert.Empty(values);
        Assert.Contains(problems, p => p.Contains(problem));
    }

    /// <summary>
    /// The last case is well-formed JSON, but its object and six arrays nest seven deep.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\": [[[[[[1]]]]]]}")]
    public void An_unreadable_document_is_refused_as_a_whole(string json)
    {
        var problems = new List<string>();
        Assert.Null(RemoteConfigDocument.Parse(json, problems));
        Assert.NotEmpty(problems);
    }

    [Fact]
    public void An_oversized_document_is_not_parsed()
    {
        var problems = new List<string>();
        // The padding alone fills MaxBytes, so the 11 characters around it push the document over.
        Assert.Null(RemoteConfigDocument.Parse("{\"pad\": \"" + new string('x', RemoteConfigDocument.MaxBytes) + "\"}", problems));
    }

    /// <summary>
    /// The fraction is dropped, so -2.5 gives -2, not -3. Infinities and values beyond int, such as
    /// 3e10, give int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(6.9, 6)]
    [InlineData(-2.5, -2)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    [InlineData(double.NegativeInfinity, int.MinValue)]
    [InlineData(3e10, int.MinValue)]
    public void Values_convert_to_whole_numbers_toward_zero(double value, int expected) =>
        Assert.Equal(expected, RemoteConfigControl.ToInt(value));
}
