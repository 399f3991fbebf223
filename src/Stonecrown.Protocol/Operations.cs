namespace Stonecrown.Protocol;

/// <summary>Everything that the game can ask of the backend.</summary>
public static class Operations
{
    public static readonly Operation<Nothing, AccountSecret> CreateAccount = new("api/account/create", NeedsSession: false);
    public static readonly Operation<AccountSecret, Login> LogInWithSecret = new("api/login/secret", NeedsSession: false);
    public static readonly Operation<NameAndPassword, Login> LogInWithUserName = new("api/login/name", NeedsSession: false);
    public static readonly Operation<NameAndPassword, Login> LogInWithEmail = new("api/login/email", NeedsSession: false);
    public static readonly Operation<SocialToken, Login> LogInWithSocial = new("api/login/social", NeedsSession: false);
    public static readonly Operation<DeviceLogin, Login> LogInWithDevice = new("api/login/device", NeedsSession: false);

    /// <summary>
    /// A login that the relay alone accepts, under a new id that no account holds: nothing of it is stored, so a test bed that
    /// meets on the relay leaves no account behind. The rest of the backend refuses its session.
    /// </summary>
    public static readonly Operation<Nothing, Login> OpenRelayPass = new("api/relay/pass", NeedsSession: false);

    /// <summary>The stand-in social network: a new name is registered with its passphrase, a known one must match it.</summary>
    public static readonly Operation<NameAndPassword, SocialToken> IssueSocialToken = new("social/token", NeedsSession: false);

    public static readonly Operation<SocialToken, SocialProfile> LinkSocial = new("api/account/link");
    public static readonly Operation<NewDetails, PlayerDetails> SetDetails = new("api/account/details/set");
    public static readonly Operation<Nothing, PlayerDetails> GetDetails = new("api/account/details/get");

    /// <summary>From user names to those of them that belong to a player, spelt as they were asked for.</summary>
    public static readonly Operation<string[], string[]> FindTakenNames = new("api/account/taken-names");

    /// <summary>Takes an e-mail address. The server sends no mail, so it always answers that this is not available.</summary>
    public static readonly Operation<string, Nothing> RequestPasswordReset = new("api/account/password-reset");

    public static readonly Operation<CloudValue, Nothing> SetData = new("api/data/set");

    /// <summary>From one's own keys to the values of those that exist, in request order.</summary>
    public static readonly Operation<string[], CloudValue[]> GetData = new("api/data/get");

    public static readonly Operation<string, Nothing> DeleteData = new("api/data/delete");
    public static readonly Operation<PlayersDataQuery, PlayerData[]> GetPlayersData = new("api/data/players");

    public static readonly Operation<ScriptCall, ScriptReply> RunScript = new("api/script");
    public static readonly Operation<ScriptCall, ScriptReply> SendEvent = new("vrt/qexEVENT.php");
    public static readonly Operation<ScriptCall, ScriptReply> SendAdSales = new("vrt/qexADSALES.php");

    public static readonly Operation<NewScore, Nothing> PostScore = new("api/scores/post");
    public static readonly Operation<string, ScorePage> GetTopScores = new("api/scores/top");

    /// <summary>From a board to the caller and its neighbours, best first. Without a score of one's own the page is empty.</summary>
    public static readonly Operation<string, ScorePage> GetScoresAroundMe = new("api/scores/around");

    /// <summary>From a board to the caller's record, whose score and rank are 0 when nothing has been posted.</summary>
    public static readonly Operation<string, ScoreRecord> GetOwnScore = new("api/scores/own");

    /// <summary>One entry for each id, in request order: null for a player without a score.</summary>
    public static readonly Operation<PlayersScoresQuery, ScoreRecord?[]> GetPlayersScores = new("api/scores/players");

    public static readonly Operation<Nothing, CurrencyAmount[]> GetBalances = new("api/currency/get");
    public static readonly Operation<CurrencyAmount, CurrencyAmount> SetBalance = new("api/currency/set");

    public static readonly Operation<InboxQuery, InboxMessage[]> GetMessages = new("api/inbox/get");

    /// <summary>From a message id to the rewards that it paid; the message counts as read from then on.</summary>
    public static readonly Operation<string, CurrencyAmount[]> RedeemMessage = new("api/inbox/redeem");

    public static readonly Operation<Nothing, ProductDefinition[]> GetCatalogue = new("api/purchases/catalogue");
    public static readonly Operation<Nothing, ProductAvailability[]> GetOneTimeAvailability = new("api/purchases/one-time");
    public static readonly Operation<Redemption, RedemptionResult> RedeemPurchase = new("api/purchases/redeem");

    public static readonly Operation<Nothing, StoreListing[]> ListTestStore = new("store/products");

    /// <summary>From a store product id to a signed receipt. No money is charged.</summary>
    public static readonly Operation<string, Receipt> BuyFromTestStore = new("store/buy");
}
