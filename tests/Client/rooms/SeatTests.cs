/*
 * Pins how a furniture piece picks a seat for a hit point: a lone seat is given even at 20000, one
 * of two is not.
 */
namespace Glimmerock.Tests;

public class SeatTests : EngineTest
{
    [Theory]
    [InlineData(1, 20000, "0")]
    [InlineData(2, 20000, "")]
    [InlineData(2, 3, "1")]
    public void A_piece_offers_its_only_seat_or_the_nearest_one_in_reach(int seats, float hitX, string chosen)
    {
        // Seats stand 4 apart, so a hit at 3 is nearest to seat 1.
        var chairs = Enumerable.Range(0, seats).Select(i => new Chair().OnObject($"{i}").At(i * 4, 0)).ToList();
        var piece = new FurnitureChairController { SitPoints = chairs };
        Assert.Equal(chosen, piece.GetSitPoint(new Vector2(hitX, 0))?.Owner.Name ?? "");
    }
}
