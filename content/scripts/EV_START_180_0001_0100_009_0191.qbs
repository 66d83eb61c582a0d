# The deep survey's tier 9 in field_001_100, begun at wave 191: to wave 200, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Harbour again, Warden. Deeper this time."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 191: 4 enemy001d, 2 enemy005a, 1 enemy002d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy002d" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 192: 5 enemy005a, 2 enemy002d, 2 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy002d" "enemy004d" 5 2 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 193: 5 enemy002d, 2 enemy004d, 1 enemy006a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy004d" "enemy006a" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 194: 5 enemy004d, 2 enemy006a, 1 enemy001c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy006a" "enemy001c" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 195: 5 enemy006a, 2 enemy001c, 1 enemy003c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006a" "enemy001c" "enemy003c" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 196: 5 enemy001c, 2 enemy003c, 2 enemy002c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy002c" 5 2 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 197: 5 enemy003c, 2 enemy002c, 1 enemy001d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003c" "enemy002c" "enemy001d" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 198: 5 enemy002c, 2 enemy001d, 1 enemy005a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002c" "enemy001d" "enemy005a" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 199: 5 enemy001d, 2 enemy005a, 1 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy002d" 5 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 200: 5 enemy005a, 2 enemy002d, 2 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy002d" "enemy004d" 5 2 2 5
chara_num_wait 0
# The tier's last wave ends with its boss, alone.
indicator EMERGENCY 0 0
wait 1s
enemy_random "boss004a" "enemy005a" "enemy002d" 1 0 0 1
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_003_100"
