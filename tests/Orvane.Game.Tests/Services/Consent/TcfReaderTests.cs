/*
 * Checks that the static TcfReader answers from what Preferences holds, and gives empty strings
 * and zeros when nothing is stored there.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Services.Consent;

namespace Orvane.Game.Tests.Services.Consent;

public sealed class TcfReaderTests
{
    /// <summary>
    /// In "1101" purpose 3 is the "0" and purpose 4 the last "1"; 5, 0 and -1 lie outside the
    /// string and must answer false, not throw.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_purpose_counts_from_one_and_only_a_1_grants_it(int purpose, bool granted)
    {
        using var game = TestGame.Start();
        Preferences.SetString(TcfReader.PurposeConsentsKey, "1101");
        Assert.Equal(granted, TcfReader.HasPurposeConsent(purpose));
        // Vendor 1 must not be answered from the purposes, whose first character is "1".
        Assert.False(TcfReader.HasVendorConsent(1));
    }

    [Fact]
    public void Without_stored_values_every_answer_is_empty()
    {
        using var game = TestGame.Start();
        Assert.Equal(
            ("", "", "", "", "", 0, 0),
            (
                TcfReader.TcString,
                TcfReader.PurposeConsents,
                TcfReader.VendorConsents,
                TcfReader.GppString,
                TcfReader.UsPrivacy,
                TcfReader.GdprApplies,
                TcfReader.CmpSdkId
            )
        );
        Assert.Empty(TcfReader.DumpState());
    }
}
