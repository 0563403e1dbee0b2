// Local SMTP server for the mail integration tests.
//
//   node server.js --key KEY.pem --cert CERT.pem --user NAME --password SECRET [--no-starttls]
//
// Listens on a free port of 127.0.0.1 and reports on standard output, one JSON object a line:
//   {"event":"listening","port":N}
//   {"event":"auth","user":"...","accepted":true|false}
//   {"event":"mail","secure":true,"from":"...","to":["..."],"data":"raw message"}
// It stops when its standard input closes, so it never outlives the test that started it.
'use strict';

const fs = require('fs');
const { SMTPServer } = require('smtp-server');

function parseArguments(argv) {
  const options = { starttls: true };
  for (let i = 0; i < argv.length; i++) {
    switch (argv[i]) {
      case '--key': options.key = argv[++i]; break;
      case '--cert': options.cert = argv[++i]; break;
      case '--user': options.user = argv[++i]; break;
      case '--password': options.password = argv[++i]; break;
      case '--no-starttls': options.starttls = false; break;
      default: throw new Error(`unknown argument ${argv[i]}`);
    }
  }
  for (const name of ['key', 'cert', 'user', 'password'])
    if (options[name] === undefined) throw new Error(`missing --${name}`);
  return options;
}

function report(event) {
  process.stdout.write(JSON.stringify(event) + '\n');
}

const options = parseArguments(process.argv.slice(2));

const server = new SMTPServer({
  key: fs.readFileSync(options.key),
  cert: fs.readFileSync(options.cert),
  hideSTARTTLS: !options.starttls,
  allowInsecureAuth: false,
  authMethods: ['PLAIN', 'LOGIN'],
  logger: false,
  onAuth(auth, session, callback) {
    const accepted = auth.username === options.user && auth.password === options.password;
    report({ event: 'auth', user: auth.username, accepted });
    if (!accepted) return callback(new Error('Invalid username or password'));
    callback(null, { user: auth.username });
  },
  onData(stream, session, callback) {
    const chunks = [];
    stream.on('data', (chunk) => chunks.push(chunk));
    stream.on('end', () => {
      report({
        event: 'mail',
        secure: session.secure,
        from: session.envelope.mailFrom.address,
        to: session.envelope.rcptTo.map((r) => r.address),
        data: Buffer.concat(chunks).toString('utf8'),
      });
      callback();
    });
  },
});

server.on('error', (error) => process.stderr.write(`smtp fixture: ${error.message}\n`));

server.listen(0, '127.0.0.1', () => report({ event: 'listening', port: server.server.address().port }));

process.stdin.resume();
// Writes to a pipe are synchronous, so every report is out before the exit.
process.stdin.on('end', () => process.exit(0));
