// Players who open sockets and never read from them, but go on sending: each frame is one the world can't read, with a
// long topic and ref, so that every one is answered. Arguments: address tokens(comma-separated) sockets-per-token frames
// frames-a-second local-address. It prints one line of JSON once every socket has sent its frames or gone: how many opened, and how many the
// world closed. It lets go of what it holds when its input ends.
"use strict";
const WebSocket = require(process.env.GLIMMEROCK_WS);

const [address, tokens, perToken, frames, perSecond, localAddress] = process.argv.slice(2);
const unreadable = JSON.stringify({ topic: "room:" + "x".repeat(7000), ref: "7".repeat(7000) }).slice(0, -1) + ',"payload":{';
const outcome = { opened: 0, closed: 0 };
const held = [];

function open(token) {
  return new Promise((settle) => {
    const socket = new WebSocket(address, {
      headers: { "x-authorization": token },
      rejectUnauthorized: false,
      perMessageDeflate: false,
      localAddress,
    });
    socket.on("open", () => {
      outcome.opened++;
      held.push(socket);
      // Nothing the world sends is read from here on.
      socket._socket.pause();
      const beat = () => socket.send(JSON.stringify({ topic: "zovirir", event: "heartbeat", payload: {}, ref: "1" }));
      socket.beating = setInterval(beat, 25000);
      const since = Date.now();
      let sent = 0;
      const more = () => {
        const due = Math.min(Number(frames), ((Date.now() - since) * Number(perSecond)) / 1000 + 1);
        while (sent < due && socket.readyState === WebSocket.OPEN) {
          socket.send(unreadable);
          sent++;
        }
        if (sent < Number(frames) && socket.readyState === WebSocket.OPEN) setTimeout(more, 10);
        else settle();
      };
      beat();
      more();
    });
    socket.on("unexpected-response", () => settle());
    socket.on("error", () => settle());
    socket.on("close", () => {
      if (socket.beating) outcome.closed++;
      clearInterval(socket.beating);
      socket.beating = null;
      settle();
    });
  });
}

(async () => {
  const all = [];
  for (const token of tokens.split(",")) for (let i = 0; i < Number(perToken); i++) all.push(open(token));
  await Promise.all(all);
  console.log(JSON.stringify(outcome));
  process.stdin.resume();
  process.stdin.on("end", () => {
    for (const socket of held) socket.terminate();
    process.exit(0);
  });
})();
