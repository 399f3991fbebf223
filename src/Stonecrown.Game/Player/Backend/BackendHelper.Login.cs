using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    /// <summary>The failure that is raised as the game changes to the kingdom that a social account belongs to.</summary>
    public const string AlreadyLinked = "Already linked to account";

    private const string StartScene = "Intro";

    private string _backendId = "";
    private string _backendSecret = "";

    public string _socialAccessToken { get; set; } = "";

    public string _socialName { get; private set; } = "";

    private static string StoredUserName => Preferences.GetString(AccountKeys.UserName);

    /// <summary>Logs in by whatever the device holds; a device that holds nothing gets a new account and starts the tutorial.</summary>
    public void Login()
    {
        if (_backendSecret != "" || StoredUserName != "" || _socialAccessToken != "")
        {
            Preferences.Set("FTUE", 2);
            LoginPlayer();
        }
        else
        {
            Preferences.Set("FTUE", 0);
            CreateAndLoginPlayer();
        }
    }

    /// <summary>
    /// Changes to the account that a code names, while a kingdom is being played. A refusal leaves the present account as it
    /// is. After a success the start scene must be loaded, which fetches the other kingdom.
    /// </summary>
    public void LoginWithTransferCode(string userName, string code) => Send(
        Operations.LogInWithUserName,
        new NameAndPassword(userName, code),
        login =>
        {
            LogOut();
            Preferences.Set(AccountKeys.Id, login.Id);
            Preferences.Set(AccountKeys.UserName, userName);
            Credentials.Set(AccountKeys.Password, code);
            isExistingPlayer = true;
            ExecuteEvent(EventIDs.BACKEND_USER_LOGGEDIN_SUCCESS);
        },
        error => ExecuteEvent(EventIDs.BACKEND_USER_LOGGEDIN_FAILED, error.Kind.ToString()));

    public void LogInUsingSocial() => Send(Operations.LogInWithSocial, new SocialToken(_socialAccessToken), OnSocialLogin, OnSocialLoginFailed);

    private static void FailLogin(BackendError error)
    {
        Log.Warning($"An error occurred while logging in: {error.Kind}, {error.Description}");
        ExecuteEvent(IsOutage(error) ? EventIDs.BACKEND_USER_NETWORK_ERROR : EventIDs.BACKEND_USER_LOGIN_FAILED);
    }

    /// <summary>With only a social token there is nothing to do here: the social manager calls <see cref="LogInUsingSocial"/>.</summary>
    private void LoginPlayer()
    {
        if (_backendSecret != "")
        {
            LoginUsingBackend();
        }
        else if (StoredUserName != "")
        {
            LoginInUsingUserName();
        }
    }

    private void CreateAndLoginPlayer() => Send(
        Operations.CreateAccount,
        default,
        account =>
        {
            (_backendId, _backendSecret) = account;
            Credentials.Set(AccountKeys.Secret, account.Secret);
            Preferences.Set(AccountKeys.Id, account.Id);
            LoginPlayer();
        },
        FailLogin);

    private void LoginUsingBackend() => Send(
        Operations.LogInWithSecret,
        new AccountSecret(_backendId, _backendSecret),
        _ => GetPlayerData(CloudCopies.Keys),
        error =>
        {
            if (!IsOutage(error) && StoredUserName != "")
            {
                LoginInUsingUserName();
                return;
            }

            CanPlay = error.Kind != BackendErrorKind.AccountDeleted;
            FailLogin(error);
        });

    private void LoginInUsingUserName() => Send(
        Operations.LogInWithUserName,
        new NameAndPassword(StoredUserName, Credentials.Get(AccountKeys.Password)),
        login =>
        {
            ArriveWithoutSecret(login);
            ExecuteEvent(EventIDs.BACKEND_USER_LOGGEDIN_SUCCESS);
        },
        error =>
        {
            ExecuteEvent(EventIDs.BACKEND_USER_LOGGEDIN_FAILED, error.Kind.ToString());
            if (IsOutage(error))
            {
                RaiseNetworkError(error);
            }

            ExecuteEvent(EventIDs.BACKEND_USER_LOGIN_FAILED);
        });

    /// <summary>These roads may lead to an account that this device has never seen, so its names are fetched too.</summary>
    private void ArriveWithoutSecret(Login login)
    {
        if (login.Id != _backendId)
        {
            _backendSecret = "";
            Credentials.Delete(AccountKeys.Secret);
        }

        Preferences.Set(AccountKeys.Id, _backendId = login.Id);
        GetPlayerDetails();
        GetPlayerData([.. CloudCopies.Keys, CanPlayKey]);
    }

    private void OnSocialLogin(Login login)
    {
        _socialName = login.SocialName;
        if (Scene.Current.Name == StartScene)
        {
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS);
            ArriveWithoutSecret(login);
        }
        else if (login.Id == _backendId)
        {
            // The link is this kingdom's own, so there is no other kingdom to go back to the start for.
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS);
        }
        else
        {
            ForgetAccountState();
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, AlreadyLinked);
            SceneLoader.Load(StartScene);
            (isExistingPlayer, reloadWithSocial) = (true, true);
        }
    }

    private void OnSocialLoginFailed(BackendError error)
    {
        if (Scene.Current.Name == StartScene || IsOutage(error))
        {
            FailLogin(error);
        }

        if (Scene.Current.Name != StartScene)
        {
            LinkSocialToAccount();
        }
    }

    private void LinkSocialToAccount() => Send(
        Operations.LinkSocial,
        new SocialToken(_socialAccessToken),
        profile =>
        {
            _socialName = profile.SocialName;
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_SUCCESS);
        },
        error =>
        {
            // Listeners come in both shapes, and each hears only its own.
            Log.Warning($"An error occurred while logging in: {error.Kind}, {error.Description}");
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED);
            ExecuteEvent(EventIDs.BACKEND_PASS_USER_INFORMATION_FAILED, error.Kind.ToString());
        });
}
