/*
 * Checks which handlers the Multiuser bus calls for a frame's id, and that a send is heard only
 * with a transport behind the bus. The handlers write into one shared list, so the last line fixes
 * both the number and the order of the calls.
 */
using Glimmerock.Multiuser;

namespace Glimmerock.Tests;

public class FrameBusTests
{
    [Fact]
    public void Frames_reach_the_handlers_of_their_id_and_sends_need_a_transport()
    {
        List<string> heard = [];
        void Hear(AbstractIncomingTrama trama) => heard.Add(trama.TramaID);
        IMultiuser[] buses = [new Multiuser.Multiuser(null), new Multiuser.Multiuser(new LocalMultiuser())];
        foreach (var each in buses)
        {
            each.SuscribeSendTrama(_ => heard.Add("sent"), IDTramas.USER_LOGIN);
            each.Send(new OutputUserLogin("a@example.com", ""));
        }

        var bus = buses[0];
        Assert.False(bus.Suscribe(Hear, []));
        bus.Suscribe(Hear, [IDTramas.USER_LOGIN, IDTramas.CONNECT_SERVER]);
        // True although "other" was never subscribed. Only CONNECT_SERVER is left, so the first
        // delivery below is not heard.
        Assert.True(bus.Unsuscribe(Hear, [IDTramas.USER_LOGIN, "other"]));
        bus.DeliverTramaToSuscribers(new IncomingUserLogin(0));
        bus.DeliverTramaToSuscribers(new IncomingConnectServer(0));
        bus.OnTrama(IDTramas.USER_LOGIN).Subscribe(Hear);
        bus.DeliverTriggerTramaToSuscribers(new IncomingUserLogin(0));

        Assert.Equal(["sent", "ConnectServer", "UserLogin"], heard);
    }
}
