using Talevo.Account.Providers;
using Talevo.Services.Store;

namespace Talevo.Account.Login;

/// <summary>What the Login scene is entered with.</summary>
public sealed record SceneLoginState(SceneLoginState.StateParam Param) : ISceneState
{
    /// <summary>The services that the scene uses, and its only ways to the login controller.</summary>
    public sealed record StateParam
    {
        public required GameState GameState { get; init; }
        public required DialogBuilder DialogBuilder { get; init; }
        public required InAppUpdate InAppUpdate { get; init; }

        /// <summary>Takes the provider, and what to do when its sign-in completes, is closed or fails.</summary>
        public required Action<AuthenticatorType, Action, Action, Action<string>> DoLogin { get; init; }
        public required Action<LoginController.GuestCreated> DoLoginNewUser { get; init; }
        public required Action<uint, string, Action?> DoLoginGuest { get; init; }
        public required Action<string, string> DoLoginFacebook { get; init; }
        public required Action DoLoginWithCurrentUser { get; init; }
    }
}
