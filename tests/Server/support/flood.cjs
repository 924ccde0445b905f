// A player who opens sockets as fast as it can with one token and keeps each one it gets, beating as the game does.
// Arguments: address token attempts seconds [in-flight] [local-address]. It stops trying after its attempts or its
// seconds, whichever come first, and prints one line of JSON: what it opened and still holds, what it lost, and how each
// refusal came. It lets go of what it holds when its input ends.
"use strict";
const WebSocket = require(process.env.GLIMMEROCK_WS);

const [address, token, attempts, seconds, inFlight = "32", localAddress] = process.argv.slice(2);
const deadline = Date.now() + Number(seconds) * 1000;
const held = [];
const outcome = { opened: 0, lost: {}, refused: {}, failed: {} };
let started = 0;

function count(tally, key) {
  tally[key] = (tally[key] || 0) + 1;
}

function attempt() {
  return new Promise((settle) => {
    // The world's certificate is its own; an attacker needn't check whom it floods.
    const socket = new WebSocket(address, {
      headers: { "x-authorization": token },
      rejectUnauthorized: false,
      perMessageDeflate: false,
      localAddress: localAddress || undefined,
    });
    socket.on("open", () => {
      outcome.opened++;
      held.push(socket);
      const beat = () => socket.send(JSON.stringify({ topic: "zovirir", event: "heartbeat", payload: {}, ref: "1" }));
      beat();
      socket.beating = setInterval(beat, 25000);
      settle();
    });
    socket.on("unexpected-response", (request, response) => {
      count(outcome.refused, String(response.statusCode));
      request.destroy();
      settle();
    });
    socket.on("error", (error) => {
      count(outcome.failed, error.code || error.message);
      settle();
    });
    socket.on("close", (code) => {
      if (socket.beating) count(outcome.lost, String(code));
      clearInterval(socket.beating);
      settle();
    });
  });
}

async function lane() {
  while (started < Number(attempts) && Date.now() < deadline) {
    started++;
    await attempt();
  }
}

(async () => {
  await Promise.all(Array.from({ length: Number(inFlight) }, lane));
  outcome.held = held.filter((socket) => socket.readyState === WebSocket.OPEN).length;
  console.log(JSON.stringify(outcome));
  process.stdin.resume();
  process.stdin.on("end", () => {
    for (const socket of held) socket.terminate();
    process.exit(0);
  });
})();
