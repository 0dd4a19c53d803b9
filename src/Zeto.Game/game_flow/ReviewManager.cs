using Zeto.Engine;

/// <summary>Opens the game's page in the app store, for the ask-for-review panel.</summary>
public sealed class ReviewManager : Component
{
    public const string StorePrefix = "market://details?id=";

    public string _androidID = string.Empty;

    public static ReviewManager? Find(World world) => world.FindObjectOfType<ReviewManager>(includeInactive: true);

    /// <summary>The store link: the prefix directly followed by the package identifier.</summary>
    public string ReviewAddress => StorePrefix + _androidID;

    protected override void Start() => Node.KeepAlive();

    public void RequestReview() => Links.Open(World, ReviewAddress, "ReviewManager");
}
