/*
 * Exposes the stored consent values and answers whether a single purpose or vendor was granted.
 * Nothing is cached: each property reads the preferences anew, so a changed answer shows on the
 * next call.
 */
namespace Orvane.Game.Services.Consent;

/// <summary>Reads what a consent-management platform leaves in the stored preferences under the IAB's standard keys.</summary>
public static class TcfReader
{
    /// <summary>
    /// These names are a contract with the consent platform that writes them; a changed key would
    /// read as if nothing had been stored.
    /// </summary>
    public const string TcStringKey = "IABTCF_TCString";
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string CmpSdkIdKey = "IABTCF_CmpSdkID";
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    public const string VendorConsentsKey = "IABTCF_VendorConsents";
    public const string GppStringKey = "IABGPP_HDR_GppString";
    public const string UsPrivacyKey = "IABUSPrivacy_String";

    public static string TcString => Preferences.GetString(TcStringKey);
    public static int GdprApplies => Preferences.GetInt(GdprAppliesKey);
    public static int CmpSdkId => Preferences.GetInt(CmpSdkIdKey);
    public static string PurposeConsents => Preferences.GetString(PurposeConsentsKey);
    public static string VendorConsents => Preferences.GetString(VendorConsentsKey);
    public static string GppString => Preferences.GetString(GppStringKey);
    public static string UsPrivacy => Preferences.GetString(UsPrivacyKey);

    public static bool HasPurposeConsent(int purposeId) => IsGranted(PurposeConsents, purposeId);

    public static bool HasVendorConsent(int vendorId) => IsGranted(VendorConsents, vendorId);

    /// <summary>Always empty: consent strings stay out of the log.</summary>
    public static string DumpState() => "";

    /// <summary>
    /// Ids count from 1 but characters from 0: in "101", id 3 reads index 2 and is granted, while
    /// id 2 is not. Ids below 1 or past the end count as refused.
    /// </summary>
    private static bool IsGranted(string flags, int id) => id > 0 && id <= flags.Length && flags[id - 1] == '1';
}
