using System.Net;

namespace Talevo.Core.Shared;

/// <summary>The signed-in reader's referral code, and the invitation that carries it.</summary>
public static class ReferralCodeHelper
{
    /// <summary>The signed-in reader's own referral code; empty when nobody is signed in.</summary>
    public static string referralCode
    {
        get => Held.Of.referralCode;
        private set => Held.Of.referralCode = value;
    }

    public static string GetReferralCode() => referralCode;

    public static void SetReferralCode(int userId)
    {
        referralCode = Helper.EncodeReferralID(userId);
        Log.Info($"Set referral code : {referralCode}");
        ReaderSession.ForgetOnEnd(ForgetReferralCode);
    }

    static void ForgetReferralCode() => referralCode = "";

    public static void DoShareReferralCode(ReferralCodeParam param)
    {
        if (referralCode != "")
            ShareReferralCode(param, referralCode);
    }

    /// <summary>Puts the message and the invitation link on the clipboard.</summary>
    public static void ShareReferralCode(ReferralCodeParam param, string code)
    {
        var payload = WebUtility.UrlEncode(Helper.Base64Encode(Json.Write(new ReferralPostData(code))));
        Clipboard.SetText($"{param.Message}\n{Platform.Settings.Hosts.Links}/l.php/{param.QuillonId}/invite/{payload}");
    }

    /// <param name="QuillonId">The app's id at the link service.</param>
    public readonly record struct ReferralCodeParam(string QuillonId, string Header, string Label, string Message);

    sealed record ReferralPostData(string referral_code);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public string referralCode = "";
    }
}
