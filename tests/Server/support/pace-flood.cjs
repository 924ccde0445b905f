// Players who each open a socket, join one room and then send one kind of message as fast as the world takes it.
// Arguments: address topic kind seconds local-address victim-id token... Kinds: rejoin, chat, whisper, wide whisper, move,
// pet. The topic may be one for each token, separated by commas.
// After its seconds it prints one line of JSON, how many frames each socket sent and the reasons of the error replies
// that it has had, and closes its sockets when its input ends.
"use strict";
const WebSocket = require(process.env.GLIMMEROCK_WS);

const [address, topic, kind, seconds, localAddress, victim, ...tokens] = process.argv.slice(2);
const deadline = Date.now() + Number(seconds) * 1000;
const line = "flood ".repeat(24);
// As long as a line may be, in characters that a reply writes out as six bytes each.
const wide = "<".repeat(144);

const refused = {};

function count(tally, key) {
  tally[key] = (tally[key] || 0) + 1;
}

// One topic for all, or one for each token, separated by commas.
const topics = topic.split(",");
let current = topics[0];

function frame(event, payload) {
  return JSON.stringify({ topic: current, event, payload, ref: "message_flood" });
}

// What each kind sends, by its count so far.
const frames = {
  rejoin: (n) => (n % 2 ? frame("phx_leave", {}) : frame("phx_join", { position_x: 3, position_y: -1 })),
  chat: () => frame("message", { content: line, username: "x", usernameColor: "#000000" }),
  whisper: () => frame("private_msg", { content: line, username: "x", user_id: Number(victim) }),
  "wide whisper": () => frame("private_msg", { content: wide, username: "x", user_id: Number(victim) }),
  move: (n) => frame("change_position", { position_x: n % 7, position_y: -1 }),
  pet: () => frame("player_pet_change", {}),
};

function flood(token, index) {
  return new Promise((settle, fail) => {
    const socket = new WebSocket(address, {
      headers: { "x-authorization": token },
      rejectUnauthorized: false,
      perMessageDeflate: false,
      localAddress,
    });
    let sent = 0;
    socket.on("error", fail);
    socket.on("message", (data) => {
      const reply = JSON.parse(data);
      if (reply.event === "phx_reply" && reply.payload.status === "error") count(refused, reply.payload.response.reason);
    });
    socket.on("open", () => {
      current = topics[index % topics.length];
      socket.send(frame("phx_join", { position_x: 3, position_y: -1 }));
      // Only what the socket hasn't sent yet waits here, so the flood goes as fast as the world reads it.
      const push = () => {
        current = topics[index % topics.length];
        while (socket.bufferedAmount < 64 * 1024 && Date.now() < deadline) socket.send(frames[kind](sent++));
        if (Date.now() < deadline) setImmediate(push);
        else settle({ socket, sent });
      };
      setTimeout(push, 200);
    });
  });
}

(async () => {
  const floods = await Promise.all(tokens.map((token, index) => flood(token, index)));
  console.log(JSON.stringify({ sent: floods.map((flood) => flood.sent), refused }));
  process.stdin.resume();
  process.stdin.on("end", () => {
    for (const { socket } of floods) socket.terminate();
    process.exit(0);
  });
})().catch((error) => {
  console.error(error);
  process.exit(1);
});
