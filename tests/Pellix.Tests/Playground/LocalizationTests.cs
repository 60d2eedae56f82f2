/*
 * Looks up strings through the fixture's services; the formatted lookup is started first and
 * awaited after a frame has run, the empty key directly.
 */
using Pellix.App.Localization;

namespace Pellix.Tests.Playground;

public sealed class LocalizationTests
{
    [Fact]
    public async Task Texts_come_from_the_string_table_formatted_and_an_empty_key_is_empty()
    {
        using var fixture = new PlaygroundFixture();
        var strings = fixture.Get<ILocalization>();
        var formatted = strings.GetString("AutoPopUp.CurrencyBonus", 25);
        fixture.Frames();

        Assert.Equal("", await strings.GetString(""));
        Assert.Equal("+25 {Diamond}", await formatted);
    }
}
