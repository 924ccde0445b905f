/*
 * Checks what the sign-in code sends to the backend and how it reads the replies: nickname checks,
 * the conversion of a guest, the initial load and the profile update. Replies are canned per
 * request line, and the recorded requests are compared with the expected ones. The address rule
 * and the locally stored profile are tested without any request.
 */
using System.Net;
using static Glimmerock.Signin.Flow.NauthFlowEndpoints;

namespace Glimmerock.Tests;

public sealed class SignInBackendTests : SignedInTest
{
    /// <summary>
    /// Each read runs the module's Init again. A test that makes a call and then looks at the
    /// endpoint's state must hold on to one instance, as the load test does.
    /// </summary>
    static IAuthFlowEndpoint Endpoint
    {
        get
        {
            new NauthFlowEndpointsModule().Init();
            return Injection.Require<IAuthFlowEndpoint>();
        }
    }

    /// <summary>
    /// The last group decides: uk has two letters and com three, while c is too short and test too
    /// long. An address with no dot after the at sign has no such group.
    /// </summary>
    [Theory]
    [InlineData("first.last+tag@my-mail.co.uk", true)]
    [InlineData("çağrı@örnek.com", true)]
    [InlineData("a@example.c", false)]
    [InlineData("a@example.test", false)]
    [InlineData("a@example", false)]
    [InlineData("", false)]
    public void Addresses_end_in_groups_of_two_or_three(string address, bool isValid) =>
        Assert.Equal(isValid, AbstractAuthFlowScreen.IsValidEmail(address));

    /// <summary>
    /// A refusal wins over a taken name when both apply. A reply that lacks allowed, or is no JSON,
    /// gives ERROR and not a free name.
    /// </summary>
    [Theory]
    [InlineData("{'allowed':false,'exists':true}", UserNameResult.NOT_ALLOW)]
    [InlineData("{'allowed':true,'exists':true}", UserNameResult.EXISTS)]
    [InlineData("{'allowed':true,'exists':false}", UserNameResult.ALLOWED)]
    [InlineData("{'exists':false}", UserNameResult.ERROR)]
    [InlineData("<html>", UserNameResult.ERROR)]
    public void A_nickname_is_free_only_when_the_backend_says_both(string reply, UserNameResult verdict)
    {
        Backend.Answer("POST /api/username-validation/", reply);
        Assert.Equal(verdict, Finish(() => Endpoint.IsAvailableUserName("Coral")));
    }

    [Fact]
    public void A_conversion_accepts_the_terms_and_a_reply_without_a_user_is_a_failure()
    {
        Backend.Answer("POST /api/guest-user/uid7/convert_to_registered_user", "{}");

        // The missing address is sent as an explicit null, and FACEBOOK goes out in lower case.
        Assert.Null(Finish(() =>
            Endpoint.LinkZovirirGuestUser(null, "uid7", "fresh", ProviderType.FACEBOOK, "Coral", "2004-03-03")));
        TakeErrors();

        var request = Assert.Single(Backend.Requests);
        Assert.Equal("Bearer fresh", request.Headers["Authorization"]);
        Assert.Equal(
            "{'user':{'email':null,'firebase_uid':'uid7','registration_type':'facebook','username':'Coral',"
            + "'birthday':'2004-03-03','terms_accepted':true}}",
            Compact(request.Body));
    }

    /// <summary>
    /// The count includes the failing request: status is the seventh step, so its failure leaves
    /// seven requests made. The session is the eighth and last.
    /// </summary>
    [Theory]
    [InlineData("GET /api/users/uid7", 1, false)]
    [InlineData("GET /api/users/uid7/player-inventory-items", 4, false)]
    [InlineData("GET /api/users/7/status", 7, false)]
    [InlineData("POST /api/user-sessions", 8, true)]
    public void The_load_keeps_its_order_and_only_the_session_may_be_lost(string failing, int requestsMade, bool isPlayable)
    {
        (string Request, string Reply)[] steps =
        [
            ("GET /api/users/uid7", """
                {'data':{'id':7,'firebase_uid':'uid7','username':'Coral','first_name':null,'last_name':null,'friend_count':0,
                'friend_request_count':0,'gold':1,'gems':2,'country':null,'email':null,'gender':null,'photo_url':null,
                'custom_avatar':true}}
                """),
            ("GET /api/items/", "{'data':[]}"),
            ("GET /api/avatar/uid7", "{'data':{}}"),
            ("GET /api/users/uid7/player-inventory-items", "{'data':[]}"),
            ("GET /api/users/7/room", "{'data':{'id':1,'display_name':'','instance_id':'','name_prefab':'','owner_id':7}}"),
            ("GET /api/users/7/blocked-user", "{'data':[{'user_blocked':{'id':9}},{'user_blocked':{'id':4}}]}"),
            ("GET /api/users/7/status", "{'data':{'status':'active'}}"),
            ("POST /api/user-sessions", "{}"),
        ];
        // The failing request keeps its normal body, so the status code alone makes it fail.
        foreach (var (request, reply) in steps)
            Backend.Answer(request, reply, request == failing ? HttpStatusCode.InternalServerError : HttpStatusCode.OK);

        var endpoint = Endpoint;
        // The result is false even when just the session was lost. IsStateLoaded is what tells a
        // playable state from a broken one.
        Assert.False(Finish(endpoint.GetInitialAvatarEndpoints));

        Assert.Contains("Something went wrong during GetInitialAvatarEndpoints()", TakeErrors());
        Assert.Equal(steps.Take(requestsMade).Select(step => step.Request), Backend.Requests.Select(request => request.Line));
        Assert.Equal(isPlayable, endpoint.IsStateLoaded);
        // The blocked players come with the sixth reply, so they are set in the runs that fail at
        // step 7 or 8, in the order of the reply, and are absent in the earlier ones.
        Assert.Equal(requestsMade > 6 ? [9, 4] : [], User.GetBlockedPlayers());
    }

    [Fact]
    public void A_profile_update_leaves_out_empty_answers()
    {
        new VovedOzoModule().Init();
        Backend.Answer("PUT /api/users/uid7", "{}");

        // The empty last name and the birthday that is not given stay out of the body, while the
        // gender's wording is turned into its short code.
        Await(() => Injection.Require<IVovedOzoWebClient>().UpdateUserData("Sam", "", gender: "Prefer not to say"));

        Assert.Equal(
            "{'user':{'first_name':'Sam','gender':'pnts','email_confirmation':'confirmed','terms_accepted':'true'}}",
            Compact(Assert.Single(Backend.Requests).Body));
    }

    [Fact]
    public void A_cleared_profile_does_not_bring_the_previous_player_back()
    {
        var profile = new VovedOzoStateManager(new LocalUserInfo(new EngineLocalStorage()))
        {
            FirstName = "Sam", BirthDate = new DateTime(2004, 3, 3),
        };
        Assert.Equal(new DateTime(2004, 3, 3), profile.BirthDate.Value);

        profile.Clear();
        // Setting one field after Clear must store that field alone. If old values were still
        // held, this write could bring the first name and birth date back.
        profile.UserName = "Kim";

        Assert.Equal((false, false, "Kim"), (profile.FirstName.HasValue, profile.BirthDate.HasValue, profile.UserName.Value));
    }
}
