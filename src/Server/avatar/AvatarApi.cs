/*
 * Binds the look and pet routes to the services behind them, passing on the signed-in caller and
 * wrapping the results with Reply.Data.
 */
namespace Glimmerock.Server;

/// <summary>Looks, and the pet calls that the game makes over the socket nowadays.</summary>
sealed class AvatarApi(Looks looks, Pets pets, Inventory inventory, Shop shop)
{
    public void Map(Routes routes)
    {
        routes.Signed("GET /api/avatar/{me}", call => Reply.Data(looks.Nested(call.User)));
        // Answers with the flat form that Save returns, unlike the GET above, which gives the
        // nested one.
        routes.Signed("PUT /api/avatar/{me}", call => Reply.Data(looks.Save(call.User.Id, call.Body.Object("avatar"))));

        routes.Signed("GET /api/user/{me}/pet", call =>
            Reply.Data(inventory.Of(call.User.Id).Where(holding => holding.Item.Type == Item.Pet).Select(pet => pet.ToJson())));
        routes.Signed("PUT /api/user/{me}/{pet}", call =>
            Reply.Data(Pets.ToJson(call.User.Id, pets.Choose(call.User.Id, call.PathId("pet")))));
        // Get refuses an id that is not a pet before anything is bought.
        routes.Signed("PUT /api/user/{me}/pet/{pet}", call =>
            Reply.Data(shop.Buy(call.User.Id, [pets.Get(call.PathId("pet")).Id])[0].ToJson()));
    }
}
