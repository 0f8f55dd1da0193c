using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The promotion panel of the three sibling apps. A tap opens the app's store page, marks its 2000 gold pending
/// (paid by <see cref="InstallCheck"/>) and puts the plain image in the button's place for good.
/// </summary>
public sealed class RewardInstall : Component
{
    public const int OfferShown = 1;
    public const int Tapped = 2;

    public int installOtter = OfferShown;
    public int installFalcon = OfferShown;
    public int installLantern = OfferShown;

    public GameObject? BuyButton1;
    public GameObject? Image1;
    public GameObject? BuyButton2;
    public GameObject? Image2;
    public GameObject? BuyButton3;
    public GameObject? Image3;

    /// <summary>The panel's own voice for the buttons' clips.</summary>
    public AudioSource? source;

    protected override void Start()
    {
        installOtter = ProgressKeys.GetInt(ProgressKeys.InstallOtter);
        installFalcon = ProgressKeys.GetInt(ProgressKeys.InstallFalcon);
        installLantern = ProgressKeys.GetInt(ProgressKeys.InstallLantern);
    }

    protected override void Update()
    {
        Show(installOtter, BuyButton1, Image1);
        Show(installFalcon, BuyButton2, Image2);
        Show(installLantern, BuyButton3, Image3);
    }

    public void InstallOtter(AudioClip? clip) => Tap("Otter", ref installOtter, ProgressKeys.InstallOtter, ProgressKeys.OneRewardOtter, clip);

    public void InstalFalcon(AudioClip? clip) => Tap("Falcon", ref installFalcon, ProgressKeys.InstallFalcon, ProgressKeys.OneRewardFalcon, clip);

    public void InstalLantern(AudioClip? clip) => Tap("Lantern", ref installLantern, ProgressKeys.InstallLantern, ProgressKeys.OneRewardLantern, clip);

    private static void Show(int state, GameObject? button, GameObject? image)
    {
        if (state == OfferShown)
        {
            button?.SetActive(true);
        }
        else
        {
            button?.SetActive(false);
            image?.SetActive(true);
        }
    }

    private void Tap(string app, ref int state, string stateKey, string pendingKey, AudioClip? clip)
    {
        // a tap is possible only while the offer shows, so each app pays at most once
        if (state != OfferShown)
        {
            return;
        }

        string? address = GameScenes.Content.Promotion.AddressOf(app);
        if (address is null)
        {
            Debug.LogError($"No store page is configured for {app}.");
        }
        else
        {
            GamePlatform.Current.Addresses.Open(address);
        }

        state = Tapped;
        ProgressKeys.SetInt(stateKey, Tapped);
        ProgressKeys.SetInt(pendingKey, 1);
        source?.PlayOneShot(clip);
    }
}
