"""The JSON files the content generators under tools/ write. Imported by path like uinodes.py."""
import json
import os


def json_writer(root="", **dump):
    """A write(path, data) that puts data as UTF-8 JSON at root/path (folders made as needed), then a newline.

    dump is passed to json.dump (indent, separators)."""
    def write(path, data):
        full = os.path.join(root, path)
        os.makedirs(os.path.dirname(full), exist_ok=True)
        with open(full, "w", encoding="utf-8") as f:
            json.dump(data, f, ensure_ascii=False, **dump)
            f.write("\n")
    return write
