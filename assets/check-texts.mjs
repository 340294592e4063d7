// Fails the build when the string tables and the Txt enum disagree.
// usage: node check-texts.mjs Txt.cs TABLE...
import { readFileSync } from "node:fs";

const [enumPath, ...tablePaths] = process.argv.slice(2);

function report(path, line, message) {
  console.log(`${path}(${line}): error TXT001: ${message}`);
  process.exitCode = 1;
}

/** Maps each number to its text and line; a line that is neither an entry nor ignorable is an error. */
function read(path, entry, ignorable) {
  const entries = new Map();
  readFileSync(path, "utf8").split(/\r?\n/).forEach((source, index) => {
    const line = index + 1;
    const { number, text } = source.match(entry)?.groups ?? {};
    if (number === undefined) {
      if (!ignorable.test(source)) report(path, line, "expected a text and its number");
    } else if (entries.has(number)) {
      report(path, line, `text ${number} is already on line ${entries.get(number).line}`);
    } else {
      entries.set(number, { text, line });
    }
  });
  return entries;
}

const placeholders = (text) => (text.match(/\{\d+\}|<br>/g) ?? []).sort().join(" ") || "none";

const names = read(enumPath, /^\s+(?<text>\w+) = (?<number>\d+),/, /^(?!\s+\w)/);
const tables = tablePaths.map((path) => ({ path, texts: read(path, /^(?<number>\d+) = (?<text>\S.*)$/, /^(#|$)/) }));

for (const { path, texts } of tables) {
  for (const [number, name] of names) {
    if (!texts.has(number)) report(path, 1, `text ${number} (${name.text}) is missing`);
  }
  for (const [number, { text, line }] of texts) {
    if (!names.has(number)) report(path, line, `text ${number} has no name in Txt`);
    const expected = placeholders(tables[0].texts.get(number)?.text ?? text);
    if (placeholders(text) !== expected) report(path, line, `text ${number} must have the placeholders: ${expected}`);
  }
}
